namespace SlayerCamp.Game;

/// <summary>
/// The game's stand-in for the device's unique identifier: a random id made on the first start and kept in
/// the preferences store. Nothing is read from the machine to make it.
/// </summary>
public static class InstallId
{
    public const string Key = "install_id";

    public static string Get()
    {
        var id = PlayerPrefs.GetString(Key);
        if (id.Length > 0) return id;
        // Its own stream of the seed, so making the id does not shift the game's draws.
        var source = new RandomSource(unchecked(World.Current.Rng.Seed * 31 + 101));
        var digits = new char[32];
        for (var i = 0; i < digits.Length; i++) digits[i] = "0123456789abcdef"[source.Range(0, 16)];
        id = new string(digits);
        PlayerPrefs.SetString(Key, id);
        return id;
    }
}
