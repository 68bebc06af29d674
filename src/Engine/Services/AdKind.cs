namespace SlayerCamp.Engine;

/// <summary>The three kinds of ad an ad network serves.</summary>
public enum AdKind { Interstitial, Rewarded, Banner }
