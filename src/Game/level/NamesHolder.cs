namespace SlayerCamp.Game;

/// <summary>The names drawn for the coming level, index i for survivor i.</summary>
public sealed class NamesHolder : MonoBehaviour
{
    public string[] names = [];

    public void SetNames(string[] value) => names = value;

    /// <summary>The name at the index, or null past the end.</summary>
    public string? GetName(int index) => index >= 0 && index < names.Length ? names[index] : null;
}
