/*
 * Checks that a full-screen ad hides player input from the game without forgetting it. WithAdUp
 * runs a real world until an ad is showing; the tests then hold a key, a stick or a pointer drag
 * and compare what the game reads during and after the ad. Blocking is looked at only after
 * another frame or pointer move. The held input is never set again, so its return after Close
 * proves that it was kept underneath.
 */
using System.Numerics;

namespace Engine.Tests.Services;

/// <summary>While the ad network covers the screen, the game hears no keys and no stick.</summary>
public sealed class ServiceInputBlockTests
{
    /// <summary>A world on <paramref name="network"/> with a full-screen ad of <paramref name="kind"/> just put up.</summary>
    private static HeadlessHost WithAdUp(LocalAdNetwork network, AdKind kind)
    {
        var host = new HeadlessHost(new WorldOptions { Ads = network });
        network.Initialize();
        host.Run.Seconds(LocalAdNetwork.InitDelay);
        network.Load(kind, "");
        host.Run.Seconds(LocalAdNetwork.LoadTime + 0.1f);
        network.Show(kind, "");
        return host;
    }

    [Fact]
    public void AFullScreenAdHoldsBackKeysAndStickUntilItCloses()
    {
        var network = new LocalAdNetwork(AdNetworkMode.Fill, 0);
        using var host = WithAdUp(network, AdKind.Interstitial);
        var (world, run) = (host.World, host.Run);
        world.Input.Stick = new Vector2(0, 1);
        world.Input.PressKey(KeyCode.W);
        run.Frame();
        Assert.Equal(Vector2.Zero, world.Input.Stick);
        Assert.False(world.Input.GetKey(KeyCode.W));

        // An interstitial ignores Close until this time has passed, so a shorter wait would leave
        // the ad up and the input blocked.
        run.Seconds(LocalAdNetwork.InterstitialCloseAfter);
        network.Close();
        run.Frame();
        Assert.Equal(new Vector2(0, 1), world.Input.Stick);
        Assert.True(world.Input.GetKey(KeyCode.W));
    }

    // A record keeps what the player held, not what the covered game heard: a replay must steer the same once the ad closes.
    [Fact]
    public void ACapturedFrameKeepsTheStickAndKeysHeldUnderAFullScreenAd()
    {
        using var host = WithAdUp(new LocalAdNetwork(AdNetworkMode.Fill, 0), AdKind.Rewarded);
        host.World.Input.Stick = new Vector2(0.5f, 1);
        host.World.Input.PressKey(KeyCode.W);
        host.Run.Frame();
        // Makes sure the capture below really is taken while input is blocked; otherwise the test
        // would prove nothing.
        Assert.True(host.World.Input.Blocked);

        var captured = host.World.Input.Capture();

        Assert.Equal(new Vector2(0.5f, 1), captured.Stick);
        Assert.Equal([KeyCode.W], captured.Held);
    }

    [Fact]
    public void AJoystickDragBegunBeforeTheAdReadsIdleWhileTheAdIsUp()
    {
        using var ui = new Engine.Tests.UI.UiFixture(540, 960);
        var area = ui.Element("TouchArea", new Vector2(360, 320), new Vector2(720, 640));
        area.gameObject.AddComponent<Image>().color = Color.clear;
        var joystick = area.gameObject.AddComponent<Joystick>();
        var network = (LocalAdNetwork)ui.World.Services.Ads;
        network.Initialize();
        ui.Run.Seconds(LocalAdNetwork.InitDelay);
        network.Load(AdKind.Rewarded, "");
        ui.Run.Seconds(LocalAdNetwork.LoadTime + 0.1f);
        // The pointer goes down and moves 200 units straight up before the ad appears, giving a
        // full upward direction. It is never released, so the later moves to 530 and 540 continue
        // the same drag.
        ui.Down(new Vector2(360, 320));
        ui.MoveTo(new Vector2(360, 520));
        Assert.Equal(new Vector2(0, 1), joystick.Direction);

        network.Show(AdKind.Rewarded, "");
        ui.MoveTo(new Vector2(360, 530));
        Assert.Equal(Vector2.Zero, joystick.Direction);
        // A rewarded ad closes at once, without the wait an interstitial needs, and the old drag
        // steers again with the next move.
        network.Close();
        ui.MoveTo(new Vector2(360, 540));
        Assert.Equal(new Vector2(0, 1), joystick.Direction);
    }
}
