/*
 * Checks which haptic ticks reach a recording DesktopHaptics: one weighted tick per frame at most,
 * and none while the vibration setting is off. Start builds the save system and a Taptic, then
 * steps one frame, so tests begin after start-up. The recorder and the on/off switch are static
 * members of Taptic and outlive a host, so each test calls Start before it counts anything. Calls
 * are made from a script's Update, which puts them inside a single stepped frame.
 */
using Game.Tests.Flow;
using SlayerCamp.Game;

namespace Game.Tests.Util;

public sealed class TapticTests
{
    private sealed class Caller : MonoBehaviour
    {
        public Action? onUpdate;
        protected override void Update() => onUpdate?.Invoke();
    }

    /// <summary>The save system, a Taptic and a recorder, past the first frame; the switch starts as given.</summary>
    private static (SavedStateHost host, DesktopHaptics played) Start(PreferencesStore store, bool tapticOnBefore = false)
    {
        var host = new SavedStateHost(store);
        var played = new DesktopHaptics();
        Taptic.Haptics = played;
        // Set before the component exists and the frame runs, so whatever start-up does to the
        // switch comes after this value.
        Taptic.tapticOn = tapticOnBefore;
        new GameObject("taptic").AddComponent<Taptic>();
        host.Run.Frame();
        return (host, played);
    }

    /// <summary>
    /// Runs the calls in order within one Update of a temporary script. The script is destroyed
    /// afterwards, since its onUpdate would otherwise repeat the calls in every later frame.
    /// </summary>
    private static void InOneFrame(SavedStateHost host, params Action[] calls)
    {
        var caller = new GameObject("caller").AddComponent<Caller>();
        caller.onUpdate = () => { foreach (var call in calls) call(); };
        host.Run.Frame();
        EngineObject.Destroy(caller.gameObject);
    }

    [Fact]
    public void TwoSurvivorsHitInOneFrameGiveOneLightTickAndTheNextFrameAnother()
    {
        var (host, played) = Start(PreferencesStore.InMemory());
        using (host)
        {
            // Two separate scripts show that the limit holds across callers, not per caller. Both
            // stay alive, so the second frame asks twice again and the count goes from 1 to 2, not
            // to 4.
            var first = new GameObject("survivor 1").AddComponent<Caller>();
            var second = new GameObject("survivor 2").AddComponent<Caller>();
            first.onUpdate = Taptic.Light;
            second.onUpdate = Taptic.Light;
            host.Run.Frame();
            Assert.Equal(1, played.Count(HapticKind.LightImpact));
            host.Run.Frame();
            Assert.Equal(2, played.Count(HapticKind.LightImpact));
        }
    }

    /// <summary>
    /// The expected kind is that of the first call in each row, not the strongest: medium, heavy,
    /// light gives medium.
    /// </summary>
    public static TheoryData<string, Action[], HapticKind> Sequences => new()
    {
        { "heavy then light", new Action[] { Taptic.Heavy, Taptic.Light }, HapticKind.HeavyImpact },
        { "light then heavy", new Action[] { Taptic.Light, Taptic.Heavy }, HapticKind.LightImpact },
        { "medium then heavy then light", new Action[] { Taptic.Medium, Taptic.Heavy, Taptic.Light }, HapticKind.MediumImpact },
        { "medium twice", new Action[] { Taptic.Medium, Taptic.Medium }, HapticKind.MediumImpact },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void OnlyTheFirstWeightedTickOfAFramePlays(string name, Action[] calls, HapticKind expected)
    {
        var (host, played) = Start(PreferencesStore.InMemory());
        using (host)
        {
            InOneFrame(host, calls);
            // The message names the row and what was played, which two plain equality checks would
            // not show.
            Assert.True(played.Total == 1 && played.Last == expected, $"{name}: {played.Total} ticks, last {played.Last}");
        }
    }

    public static TheoryData<string> AllCalls => new()
    {
        nameof(Taptic.Selection), nameof(Taptic.Success), nameof(Taptic.Warning), nameof(Taptic.Failure),
        nameof(Taptic.LightFunc), nameof(Taptic.MediumFunc), nameof(Taptic.Heavyfunc), nameof(Taptic.Vibrate),
        nameof(Taptic.Default), nameof(Taptic.Light), nameof(Taptic.Medium), nameof(Taptic.Heavy),
    };

    /// <summary>
    /// Needs a public method with exactly one overload, static, without parameters and returning
    /// void; a second overload would make the lookup throw.
    /// </summary>
    private static Action Call(string name) => typeof(Taptic).GetMethod(name)!.CreateDelegate<Action>();

    [Theory]
    [MemberData(nameof(AllCalls))]
    public void EveryCallPlaysWhileVibrationIsOn(string name)
    {
        var (host, played) = Start(PreferencesStore.InMemory());
        using (host)
        {
            InOneFrame(host, Call(name));
            Assert.Equal(1, played.Total);
        }
    }

    [Theory]
    [MemberData(nameof(AllCalls))]
    public void VibrationOffSilencesEveryCallAlsoAfterARestart(string name)
    {
        using var dir = new TempDirectory();
        var (before, _) = Start(PreferencesStore.Open(dir.Path));
        using (before)
        {
            // Written in the first run only. That host is disposed before the second store opens
            // the same directory, so the value has to survive on disk.
            SLS.Data.Settings.VibrationEnabled.Value = false;
        }

        // Starting the static switch at true means that the false asserted below must come from
        // the saved setting, not from a leftover value.
        var (after, played) = Start(PreferencesStore.Open(dir.Path), tapticOnBefore: true);
        using (after)
        {
            Assert.False(Taptic.tapticOn);
            InOneFrame(after, Call(name));
            Assert.Equal(0, played.Total);
        }
    }
}
