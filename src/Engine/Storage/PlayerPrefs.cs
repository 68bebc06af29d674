namespace SlayerCamp.Engine.Storage;

/// <summary>Static access to the current world's preferences.</summary>
public static class PlayerPrefs
{
    private static PreferencesStore Store => World.Current.Preferences;

    /// <summary>Whether a value is stored under <paramref name="key"/>.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);
    /// <summary>Removes the value under <paramref name="key"/>, if any.</summary>
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    /// <summary>The int stored under <paramref name="key"/>; <paramref name="defaultValue"/> when absent, not a number, or out of the int range; a stored fraction is cut toward zero.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    /// <summary>The float stored under <paramref name="key"/>; <paramref name="defaultValue"/> when absent or not a number.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    /// <summary>The string stored under <paramref name="key"/>; <paramref name="defaultValue"/> when absent or not a string.</summary>
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    /// <summary>Stores an int; written to the file at the end of the frame.</summary>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    /// <summary>Stores a float; NaN and infinities are refused with a warning.</summary>
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    /// <summary>Stores a string; written to the file at the end of the frame.</summary>
    public static void SetString(string key, string value) => Store.SetString(key, value);
    /// <summary>Stores a string given as UTF-8 text; written to the file at the end of the frame.</summary>
    public static void SetString(string key, ReadOnlySpan<byte> utf8Value) => Store.SetString(key, utf8Value);

    /// <summary>Asks for the file to be written now.</summary>
    public static void Save() => Store.Flush();
}
