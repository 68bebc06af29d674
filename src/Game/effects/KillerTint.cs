namespace SlayerCamp.Game;

/// <summary>Rides on a hypnotised survivor's marker: while the marker shows, the survivor's shirt takes the hypnosis colour.</summary>
public sealed class KillerTint : MonoBehaviour
{
    public const float Strength = 0.7f;

    public MeshRenderer _body = null!;
    public Color _tint;
    private Color original;

    protected override void OnEnable()
    {
        var shirt = _body.materials[0];
        original = shirt.color;
        shirt.color = Color.Lerp(original, _tint, Strength);
    }

    protected override void OnDisable() => _body.materials[0].color = original;
}
