/*
 * Turns game moments into named analytics events and hands them to the event client. The public
 * event methods pick a name and, where needed, go through a private Send helper that builds the
 * properties; all of them end in the two-argument SendEvent. Start fetches and initialises the
 * client, so events get through only after it has run. The session number lives in PlayerPrefs,
 * where Start reads it and SessionStart reads and raises it.
 */
namespace SlayerCamp.Game;

/// <summary>
/// The only sender of named analytics events. The first helper created is the shared one and survives
/// scene changes; events raised before its client has started on its first frame are dropped.
/// </summary>
public sealed class AmplitudeHelper : MonoBehaviour
{
    public const string SessionCountKey = "session_count";

    public string apiKey = "";

    /// <summary>The analytics service's ingestion endpoint; a configuration value, none built in.</summary>
    public string serverUrl = "";

    /// <summary>
    /// Null until Start has run; SendEvent relies on that to drop early events without failing.
    /// </summary>
    private IEventAnalytics? _client;

    private static readonly WorldSlot<AmplitudeHelper?> Slot = new();

    /// <summary>The first helper created (while it lives).</summary>
    public static AmplitudeHelper? Inctance => Slot.Live();

    protected override void Awake()
    {
        Slot.Claim(this);
        DontDestroyOnLoad(this);
    }

    protected override void Start()
    {
        var services = World.Current.Services;
        // Takes the number the next SessionStart call will send, 1 while nothing is stored. It is
        // not refreshed here when that call raises the count.
        services.Analytics.Session = PlayerPrefs.GetInt(SessionCountKey, 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        _client = services.EventAnalytics;
        _client.Initialize(apiKey, serverUrl);
        // Read without the default of 1 used above, so a missing key gives 0 and marks a first
        // session. This comes after Initialize because session_first needs a client that is ready.
        // SessionStart stores at least 2 on a new install, so once it has run this test no longer
        // passes.
        if (PlayerPrefs.GetInt(SessionCountKey) == 0) SessionFirst();
    }

    public void SessionFirst() => SendEvent("session_first");

    public void SessionStart()
    {
        // With nothing stored, the first call sends 1 and stores 2; the next sends 2 and stores 3.
        var count = PlayerPrefs.GetInt(SessionCountKey, 1);
        var properties = new Dictionary<string, object> { ["session_count"] = count, ["custom_id"] = InstallId.Get() };
        // The count moves on even when there is no client yet and the event below is dropped.
        PlayerPrefs.SetInt(SessionCountKey, count + 1);
        SendEvent("session_start", properties);
    }

    public void BannerStarted() => SendEvent("banner_started");
    public void BannerCompleted() => SendEvent("banner_completed");
    public void InterstitialStarted(string placement) => SendPlacement("interstitial_started", placement);
    public void InterstitialComplete(string placement) => SendPlacement("interstitial_complete", placement);
    public void RewardedStarted(string placement) => SendPlacement("rewarded_started", placement);
    public void RewardedComplete(string placement) => SendPlacement("rewarded_complete", placement);

    public void TutorialStarted() => SendEvent("tutorial_started");
    public void TutorialNStarted(int n) => SendNumbered("tutorial_{0}_started", n);
    public void TutorialNCompleted(int n) => SendNumbered("tutorial_{0}_completed", n);
    public void TutorialCompleted() => SendEvent("tutorial_completed");

    public void LevelStarted(int levelId) => SendLevel("level_started", levelId);
    public void LevelCompleted(int levelId) => SendLevel("level_completed", levelId);
    public void LevelFailed(int levelId) => SendLevel("level_failed", levelId);
    public void LevelRestart(int levelId) => SendLevel("level_restart", levelId);
    public void LevelPartNStarted(int levelId, int n) => SendLevelPart("level_part_{0}_started", levelId, n);
    public void LevelPartNFinished(int levelId, int n) => SendLevelPart("level_part_{0}_finished", levelId, n);
    public void UsedBooster(int levelId) => SendLevel("used_booster", levelId);

    public void PurchaseSuccess() => SendEvent("purchase_success");
    public void PurchaseInappSuccess() => SendEvent("purchase_inapp_success");
    public void PurchaseSubscriptionSuccess() => SendEvent("purchase_subscription_success");
    public void SubscriptionShow() => SendEvent("subscription_show");

    public void SendEvent(string name) => SendEvent(name, null);

    public void SendEvent(string name, IReadOnlyDictionary<string, object>? properties) => _client?.LogEvent(name, properties);

    private void SendPlacement(string name, string placement) =>
        SendEvent(name, new Dictionary<string, object> { ["placement"] = placement });

    private void SendLevel(string name, int levelId) =>
        SendEvent(name, new Dictionary<string, object> { ["level_id"] = levelId });

    /// <summary>
    /// The number goes out twice, inside the event name and as a property.
    /// </summary>
    private void SendNumbered(string format, int n) =>
        SendEvent(Numbered(format, n), new Dictionary<string, object> { ["number"] = n });

    private void SendLevelPart(string format, int levelId, int n) =>
        SendEvent(Numbered(format, n), new Dictionary<string, object> { ["level_id"] = levelId, ["number"] = n });

    /// <summary>
    /// Fills the number into the name: "tutorial_{0}_started" with 3 gives "tutorial_3_started".
    /// The invariant culture keeps event names the same whatever the device's language.
    /// </summary>
    private static string Numbered(string format, int n) => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, n);
}
