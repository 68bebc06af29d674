namespace SlayerCamp.Engine.UI;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine parts: corners keep their size, edges and centre stretch.</summary>
    Sliced,
    /// <summary>Only a part shows, set by the fill method and amount.</summary>
    Filled,
}
