/*
 * Runs the real flow up to the meta stage and checks how MetaUI switches its three cameras and
 * sets the brain's blend time. The constructor waits until the stage is loaded, so a test body can
 * use the cameras at once. Tests call the moves on MetaUI directly or press the menu's controls,
 * then read the camera objects and the brain. Others leave the stage by loading a level, to check
 * that MetaUI takes up the next stage's objects and no longer touches the old ones.
 */
using Game.Tests.flow;

namespace Game.Tests.ui;

/// <summary>The meta stage's cameras: which are on after each move, the blend time each move runs with, and the stage's hand-over.</summary>
public sealed class MetaCameraTests : IDisposable
{
    /// <summary>
    /// With the counter at 2 the flow goes to the meta stage without a level being played first,
    /// which the wait in the constructor relies on.
    /// </summary>
    private readonly FlowFixture _f = new(counter: 2, metaStage: MetaScene.Build);

    public MetaCameraTests() => _f.Run.Until(() => MetaUI.Instance.StageLoaded, 60, "the meta stage");

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Looked up at each use because a reload of the stage replaces the objects MetaUI refers to.
    /// </summary>
    private static MetaUI Meta => MetaUI.Instance;
    private static CameraBrain Brain => Meta._cameraBrain!;

    private static (bool Menu, bool Shop, bool Loading) On() => (Meta.menuCamera!.activeSelf, Meta.shopCamera!.activeSelf, Meta.loadingCamera!.activeSelf);

    // Frames until the brain stands still on the camera it took up at the last camera stage.
    private float BlendSeconds()
    {
        // Until returns the number of frames it ran, and at 60 frames a second dividing by 60
        // gives seconds. Run a frame after the camera move before calling this, so that the brain
        // has taken up the new camera and IsBlending is already true.
        var frames = _f.Run.Until(() => !Brain.IsBlending, 600, "the blend to end");
        return frames / 60f;
    }

    [Fact]
    public void TheStageOpensOnTheMenuCameraAndEachMoveLeavesTheCamerasItSays()
    {
        Assert.Equal((true, false, false), On());
        Meta.ToShopCamera();
        Assert.Equal((false, true, false), On());
        Meta.ToManuCamera();
        Assert.Equal((true, false, false), On());
        Meta.ToShopCamera();
        Meta.ToLoadingCamera();
        // The loading camera switches only the menu camera off: after the shop, two are on and the newer is shown.
        Assert.Equal((false, true, true), On());
        _f.Run.Frame();
        Assert.Same(Meta.loadingCamera, Brain.ActiveVirtualCamera!.gameObject);
    }

    [Fact]
    public void TheMoveBackFromTheShopRunsWithTheShopsBlendAndTheMoveToLoadingWithTheLongOne()
    {
        Meta.ToShopCamera();
        _f.Run.Frame();
        // The tolerance of 1/30 s is two frames, which covers the frame run before the count and
        // the rounding to whole frames.
        Assert.Equal(Meta.inShopBlandTime, BlendSeconds(), 1 / 30f);

        Meta.ToManuCamera();
        _f.Run.Frame();
        // The default blend time turns long a tenth of a second after leaving the shop, but the
        // blend already running keeps the shop's time.
        Assert.Equal(Meta.inShopBlandTime, BlendSeconds(), 1 / 30f);

        Meta.ToLoadingCamera();
        _f.Run.Frame();
        Assert.Equal(Meta.outShopBlandTime, BlendSeconds(), 1 / 30f);
    }

    /// <summary>
    /// The two waits lie on either side of the 0.1 s delay: at 0.05 s the shop's blend is still
    /// set, at 0.15 s the long one has replaced it.
    /// </summary>
    [Theory]
    [InlineData(0.05f, MetaTuning.InShopBlendTime)]
    [InlineData(0.15f, MetaTuning.OutShopBlendTime)]
    public void LeavingTheShopSetsTheLongBlendATenthOfASecondLater(float after, float blend)
    {
        Meta.ToShopCamera();
        Meta.ToManuCamera();
        _f.Run.Seconds(after);
        Assert.Equal(blend, Brain.DefaultBlendTime);
    }

    [Fact]
    public void BackInTheShopWithinATenthTheLongBlendStillComesAndHolds()
    {
        Meta.ToShopCamera();
        Meta.ToManuCamera();
        _f.Run.Seconds(0.05f);
        Meta.ToShopCamera();
        Assert.Equal(Meta.inShopBlandTime, Brain.DefaultBlendTime);
        // Together with the 0.05 s above this passes the tenth of a second since ToManuCamera.
        // Going back into the shop did not cancel the pending change, so the long blend arrives
        // although the shop camera is on.
        _f.Run.Seconds(0.1f);
        Assert.Equal(Meta.outShopBlandTime, Brain.DefaultBlendTime);
        Assert.Equal((false, true, false), On());
    }

    [Fact]
    public void EnteringTheShopTurnsTheShopFigureBackToFaceTheCamera()
    {
        Meta.killerShop!.rotation = Quat.Euler(0, 130, 0);
        Meta.ToShopCamera();
        Assert.Equal(Quaternion.Identity, Meta.killerShop.rotation);
    }

    [Fact]
    public void EveryLoadOfTheStageHandsItsOwnCamerasFiguresAndBrain()
    {
        // These references are kept from the first stage so that they can be told apart from those
        // of the second load.
        var first = (Meta.menuCamera, Meta.shopCamera, Meta.loadingCamera, Meta.killerShop, Meta.ShopSlayer, Meta._cameraBrain);
        GameC.Instance.LoadLevel();
        // Waiting for both conditions makes sure that the old stage is gone and a level is in
        // place before the way back begins.
        _f.Run.Until(() => !MetaUI.Instance.StageLoaded && _f.LoadedLevelScene.StartsWith("Level", StringComparison.Ordinal), 60, "the level");
        GameC.Instance.ToMataMenu(true);
        _f.Run.Until(() => MetaUI.Instance.StageLoaded, 60, "the meta stage again");

        var controler = EngineObject.FindObjectOfType<MetaControler>()!;
        Assert.Equal((controler._menuCamera, controler._shopCamera, controler._loadingCamera, controler._killerShop, controler._ShopSlayer, controler._cameraBrain),
            (Meta.menuCamera, Meta.shopCamera, Meta.loadingCamera, Meta.killerShop, Meta.ShopSlayer, Meta._cameraBrain));
        Assert.NotSame(first.menuCamera, Meta.menuCamera);
        // The reference to the old camera outlives its object, so it can still be asked whether it
        // was destroyed.
        Assert.True(first.menuCamera!.IsDestroyed);
    }

    [Fact]
    public void WithTheStageGoneTheCameraMovesLeaveItsObjectsAlone()
    {
        // Taken while the stage is loaded, so the old objects can still be examined after it has
        // gone.
        var stale = (Meta.menuCamera!, Meta.shopCamera!, Meta.loadingCamera!);
        GameC.Instance.LoadLevel();
        _f.Run.Until(() => !MetaUI.Instance.StageLoaded, 60, "the stage to unload");

        Meta.ToShopCamera();
        Meta.ToLoadingCamera();
        Meta.ToManuCamera();
        Meta.RageAnim();
        // The wait is longer than the 0.1 s delay after ToManuCamera, so a delayed step that
        // touched the old stage would fall within the test.
        _f.Run.Seconds(0.2f);

        Assert.Equal((true, false, false), (stale.Item1.activeSelf, stale.Item2.activeSelf, stale.Item3.activeSelf));
        // Nothing to tap: the rage area and its hint go with the stage.
        var content = MenuUI.Instance.meta!.content.transform;
        Assert.False(content.Find(MetaMenuUi.RageName)!.gameObject.activeSelf);
        Assert.False(content.Find(MetaMenuUi.RageHintName)!.gameObject.activeSelf);
    }

    /// <summary>
    /// KeyCode.None stands for a click on the Back button; the other values are pressed as keys.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.None)]
    [InlineData(KeyCode.Backspace)]
    [InlineData(KeyCode.GamepadEast)]
    public void TheShopControlOpensTheShopOnItsCameraAndBackReturnsToTheMenu(KeyCode back)
    {
        var menu = MenuUI.Instance;
        _f.Run.Seconds(0.5f);
        _f.Run.Click(menu.meta!.content.transform.Find(MetaMenuUi.ShopName)!.GetComponent<Button>()!);
        _f.Run.Seconds(0.5f);
        Assert.True(menu.shopUI!.content.activeSelf);
        Assert.False(menu.meta.content.activeSelf);
        Assert.Equal((false, true, false), On());

        if (back == KeyCode.None) _f.Run.Click(menu.shopUI.content.transform.Find(MetaMenuUi.BackName)!.GetComponent<Button>()!);
        else _f.Run.Press(back);
        _f.Run.Seconds(0.5f);
        Assert.False(menu.shopUI.content.activeSelf);
        Assert.True(menu.meta.content.activeSelf);
        Assert.Equal((true, false, false), On());
        // The half second since Back is also past the 0.1 s delay, so the long blend must be set
        // again by now.
        Assert.Equal(Meta.outShopBlandTime, Brain.DefaultBlendTime);
    }

    [Theory]
    [InlineData(KeyCode.None)]
    [InlineData(KeyCode.R)]
    [InlineData(KeyCode.GamepadNorth)]
    public void ATapOnTheSlayerOrItsKeyEnragesIt(KeyCode key)
    {
        var rage = MenuUI.Instance.meta!.content.transform.Find(MetaMenuUi.RageName)!.GetComponent<Button>()!;
        _f.Run.Seconds(0.5f);
        if (key == KeyCode.None) _f.Run.Click(rage);
        else _f.Run.Press(key);
        // The rage effect starts only after RageDelay; the extra 0.05 s is three frames of margin
        // at 60 frames a second.
        _f.Run.Seconds(SlayerMove.RageDelay + 0.05f);
        Assert.True(Meta.ShopSlayer!._rageParticle!.activeSelf);
        Assert.True(MenuUI.Instance.vignette!.content.activeSelf);
    }
}
