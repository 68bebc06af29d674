/*
 * Each Update asks the ad screen whether the debugger is open, switches the content to match and,
 * while open, rebuilds the whole text from the current loaders and gates. The panel keeps no open
 * flag of its own: the close button and keys only tell the ad screen, and a later Update follows.
 * Describe builds the text in one StringBuilder that Loader and Gate append to.
 */
using System.Globalization;
using System.Text;

namespace SlayerCamp.Game;

/// <summary>
/// The developer panel the mediation debugger opens: each loader's state, retries and next retry, and
/// both interstitial gates. Closed with its close control or a close key of <see cref="AdControls"/>.
/// </summary>
public sealed class MediationDebuggerUI : MonoBehaviour
{
    public GameObject content = null!;
    public Text _lines = null!;
    public Button _close = null!;

    private static IAdScreen? Screen => World.Current.Services.AdScreen;

    protected override void Awake() => _close.onClick.AddListener(() => Screen?.CloseMediationDebugger());

    protected override void Update()
    {
        // With no ad screen the comparison is null == true, which is false, so the panel stays
        // off.
        var open = Screen?.DebuggerOpen == true;
        if (content.activeSelf != open) content.SetActive(open);
        if (!open) return;
        if (AdControls.ClosePressed(World.Current.Input)) Screen!.CloseMediationDebugger();
        _lines.text = Describe(Time.time);
    }

    /// <summary>The panel's text at game time <paramref name="now"/>.</summary>
    public static string Describe(float now)
    {
        var text = new StringBuilder();
        var network = World.Current.Services.Ads;
        text.Append("SDK: ").Append(network.IsInitialized ? "initialised" : "not initialised").Append('\n');
        Loader(text, "Interstitial", AppLovinHelper.Interstitials, now);
        Loader(text, "Rewarded", AppLovinHelper.Rewarded, now);
        Loader(text, "Banner", AppLovinHelper.Banner, now);
        text.Append("Interstitial gates:\n");
        Gate(text, "wrapper", AppLovinHelper.Interstitials?._nextTimeToShowInterstitial, now);
        Gate(text, "pacing", ADController.HasInstance ? ADController.Instance.nextTimeToShowInterstitial : null, now);
        return text.ToString();
    }

    private static void Loader(StringBuilder text, string name, AppLovinLoader? loader, float now)
    {
        text.Append(name).Append(": ");
        if (loader is null)
        {
            text.Append("none\n");
            return;
        }
        text.Append(loader.State).Append("\n    retries ").Append(loader._retryAttempt);
        // The retry time is printed only in the Waiting state; in other states the line ends after
        // the retry count.
        if (loader.State == LoaderState.Waiting)
            text.Append(", next retry in ").Append(Seconds(loader.NextRetryTime - now));
        text.Append('\n');
    }

    private static void Gate(StringBuilder text, string name, float? until, float now)
    {
        text.Append("  ").Append(name).Append(": ");
        // A null time prints "-". With now at 10, a time of 12.5 prints "shut for 2.5 s" and 9
        // prints "open"; a time equal to now still counts as shut, for 0.0 s.
        text.Append(until is not { } t ? "-" : t < now ? "open" : $"shut for {Seconds(t - now)}").Append('\n');
    }

    /// <summary>
    /// Clamped at zero, so a retry already due reads "0.0 s" rather than a negative wait.
    /// </summary>
    private static string Seconds(float s) => MathF.Max(0, s).ToString("0.0", CultureInfo.InvariantCulture) + " s";
}
