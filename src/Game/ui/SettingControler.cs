namespace SlayerCamp.Game;

/// <summary>
/// Owns the three shared materials that give the game its changing look: the environment's textures and the
/// ground's two colours follow one of three looks, moved on after every eighth won level; the Slayer's textures
/// follow the worn skin. A change shows on every object holding the material, in every scene.
/// </summary>
public sealed class SettingControler : MonoSingleton<SettingControler>
{
    public const string GroundColor1 = "Color1_";
    public const string GroundColor2 = "Color2_";

    /// <summary>Won levels between two look changes.</summary>
    public const int LevelsPerLook = 8;

    public const int LookCount = 3;

    private static readonly KeyCode[] LookKeys = [KeyCode.Alpha0, KeyCode.Alpha1, KeyCode.Alpha2];

    public Material _slayerMaterial = null!;
    public Material _enviromentMaterial = null!;
    public Material _graundMaterial = null!;
    public Texture2D[] _slayerTexture2D = [];
    public Texture2D[] _slayerTexture2DShadow = [];
    public Color[] _graundColors1 = [];
    public Color[] _graundColors2 = [];

    protected override void Start() => GameC.Instance.OnLevelEnd += NextSetting;

    protected override void OnDestroy()
    {
        if (GameC.HasInstance) GameC.Instance.OnLevelEnd -= NextSetting;
    }

    public void SetSetting(int index)
    {
        _enviromentMaterial.SetTexture(Material.BaseMap, _slayerTexture2D[index]);
        _enviromentMaterial.SetTexture(Material.ShadowBaseMap, _slayerTexture2DShadow[index]);
        _graundMaterial.SetColor(GroundColor1, _graundColors1[index]);
        _graundMaterial.SetColor(GroundColor2, _graundColors2[index]);
    }

    public void SetSlayer(int index)
    {
        _slayerMaterial.SetTexture(Material.BaseMap, _slayerTexture2D[index]);
        _slayerMaterial.SetTexture(Material.ShadowBaseMap, _slayerTexture2DShadow[index]);
    }

    private void NextSetting(bool win)
    {
        if (!win || SLS.Data.Game.Level.Value % LevelsPerLook != LevelsPerLook - 1) return;
        var e = SLS.Data.Game.Enviroment;
        var look = e.Value % LookCount;
        e.Value = e.Value.PlusSaturated(1);
        Instance.SetSetting(look);
    }

    protected override void Update()
    {
        if (!DevShortcuts.Enabled) return;
        for (var i = 0; i < LookKeys.Length; i++)
            if (PanelFocus.GetKeyDown(LookKeys[i])) SetSetting(i);
    }
}
