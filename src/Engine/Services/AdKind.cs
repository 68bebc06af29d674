namespace SlayerCamp.Engine.Services;

/// <summary>The three kinds of ad an ad network serves.</summary>
public enum AdKind
{
    /// <summary>A full-screen ad between levels; closable after a few seconds.</summary>
    Interstitial,
    /// <summary>A full-screen video that pays a reward when watched to its end.</summary>
    Rewarded,
    /// <summary>A strip at the bottom centre of the screen.</summary>
    Banner,
}
