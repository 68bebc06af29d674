namespace SlayerCamp.Game;

/// <summary>
/// Stands in for the ground's two-colour shader: whenever the ground material's "Color1_" or "Color2_" moves,
/// its picture is painted again as patches of the two colours, so a look change shows on every ground at once.
/// </summary>
public sealed class GroundPaint : MonoBehaviour
{
    public const int Size = 128;

    // Patches a few metres across on a level's ground.
    private const int Cells = 9;

    public Material _ground = null!;
    public Texture2D _texture = null!;
    private Color _painted1;
    private Color _painted2;

    protected override void Start() => Remember();

    protected override void LateUpdate()
    {
        if (_ground.GetColor(SettingControler.GroundColor1) == _painted1 && _ground.GetColor(SettingControler.GroundColor2) == _painted2) return;
        Paint(_ground, _texture);
        Remember();
    }

    private void Remember()
    {
        _painted1 = _ground.GetColor(SettingControler.GroundColor1);
        _painted2 = _ground.GetColor(SettingControler.GroundColor2);
    }

    public static void Paint(Material ground, Texture2D texture)
    {
        var light = ground.GetColor(SettingControler.GroundColor1);
        var dark = ground.GetColor(SettingControler.GroundColor2);
        texture.Fill(uv => LookTextures.Mottled(light, dark, uv, Cells));
    }
}
