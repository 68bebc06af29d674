/*
 * Starts the flow with no ad network and tries three of the shop's video offers in a row. The
 * saved counters, skins and upgrade levels must then still hold their starting values.
 */
using Game.Tests.flow;

namespace Game.Tests.ui;

/// <summary>The shop's video offers with no video to show: nothing is counted, claimed or granted.</summary>
public sealed class NoVideoShopTests : IDisposable
{
    private readonly FlowFixture _f = new(ads: AdNetworkMode.None);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Without_a_video_the_hypnosis_count_the_skin_claim_and_the_free_upgrade_stay_as_they_were()
    {
        _f.Run.Seconds(3);
        var shop = (ShopUI)MenuUI.Instance.shopUI!;
        SLS.Data.Skins.OpenSkins[1] = true;
        shop.Show();
        shop.AddHypno();
        shop.OpenForReward(1);
        EngineObject.FindObjectOfType<SlayerUpgrade>(includeInactive: true)!.AddWathc(0);
        // This gives a reward that arrives late time to show up before the values are read.
        _f.Run.Seconds(1);
        Assert.Equal(0, SLS.Data.Traps.HypnoopenOpenCaunter.Value);
        Assert.False(SLS.Data.Skins.SkinRewardedOpened[1]);
        Assert.Equal(0, SLS.Data.Skins.OnCharacterSkin.Value);
        Assert.Equal([1, 1, 1], SLS.Data.Slayer.UpgradeLvl);
    }
}
