namespace SlayerCamp.Game;

/// <summary>Worn skin, unlocked and claimed skins, progress toward the next one.</summary>
public sealed class SkinData
{
    public StoredValue<int> OnCharacterSkin = new(0);
    public StoredValue<int> SkinStepProgres = new(25);
    public List<bool> OpenSkins;
    public List<bool> SkinRewardedOpened;
    public StoredValue<int> CurrentItemProgres = new(0);

    /// <summary>Number of skins; only sizes the default lists and is not saved.</summary>
    public int SkinN = 3;

    public SkinData()
    {
        OpenSkins = DefaultSkinFlags();
        SkinRewardedOpened = DefaultSkinFlags();
    }

    /// <summary>The first skin is owned from the start.</summary>
    public static bool DefaultSkinFlag(int skin) => skin == 0;

    private List<bool> DefaultSkinFlags()
    {
        var flags = new List<bool>(SkinN);
        for (var skin = 0; skin < SkinN; skin++) flags.Add(DefaultSkinFlag(skin));
        return flags;
    }
}
