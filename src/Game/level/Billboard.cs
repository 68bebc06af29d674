namespace SlayerCamp.Game;

/// <summary>Keeps its object facing the way the camera faces.</summary>
public sealed class Billboard : MonoBehaviour
{
    private Transform? mainCamera;

    protected override void Start() => mainCamera = Camera.main?.transform;

    protected override void LateUpdate()
    {
        mainCamera ??= Camera.main?.transform;
        if (mainCamera is not null) transform.LookAt(transform.position + mainCamera.forward);
    }
}
