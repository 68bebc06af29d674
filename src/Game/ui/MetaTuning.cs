namespace SlayerCamp.Game;

/// <summary>Timings of the meta stage's cameras, each in seconds.</summary>
public static class MetaTuning
{
    /// <summary>Blend of every move after the shop: long enough to read as a camera move, not a cut.</summary>
    public const float OutShopBlendTime = 1.5f;

    /// <summary>Blend into the shop, set on the stage: quicker than the moves after it, since the player asked for the shop.</summary>
    public const float InShopBlendTime = 0.8f;

    /// <summary>How long after the menu camera is back the blend time turns to <see cref="OutShopBlendTime"/>, so that move still runs with the shop's blend.</summary>
    public const float BlendSwitchDelay = 0.1f;
}
