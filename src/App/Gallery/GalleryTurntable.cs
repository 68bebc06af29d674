using System.Numerics;

namespace SlayerCamp.App.Gallery;

/// <summary>Turns a gallery mesh slowly about the world's vertical so all its sides show.</summary>
internal sealed class GalleryTurntable : MonoBehaviour
{
    public float degreesPerSecond = 40f;

    protected override void Update() => transform.Rotate(Vector3.UnitY, degreesPerSecond * Time.deltaTime, Space.World);
}
