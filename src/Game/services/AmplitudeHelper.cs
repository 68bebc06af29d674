namespace SlayerCamp.Game;

/// <summary>Sender of the named analytics events; one shared instance survives scene changes.</summary>
public sealed class AmplitudeHelper : MonoBehaviour
{
    private const string SessionCountKey = "session_count";

    public string apiKey = "";

    private static readonly WorldSlot<AmplitudeHelper?> Slot = new();

    /// <summary>The first helper created (while it lives).</summary>
    public static AmplitudeHelper? Inctance => Slot.Live();

    protected override void Awake()
    {
        Slot.Claim(this);
        DontDestroyOnLoad(this);
    }

    public void SessionStart()
    {
        var count = PlayerPrefs.GetInt(SessionCountKey, 1);
        PlayerPrefs.SetInt(SessionCountKey, count + 1);
        SendEvent("session_start", new Dictionary<string, object> { ["session_count"] = count });
    }

    public void SendEvent(string name, IReadOnlyDictionary<string, object>? properties = null)
    {
        var props = properties is null ? "" : " " + string.Join(", ", properties.Select(p => $"{p.Key}={p.Value}"));
        Log.Info($"event {name}{props}", this);
    }
}
