namespace SlayerCamp.Game;

/// <summary>Sender of the named analytics events; one shared instance survives scene changes.</summary>
public sealed class AmplitudeHelper : MonoBehaviour
{
    private const string SessionCountKey = "session_count";

    public string apiKey = "";

    /// <summary>The first helper created.</summary>
    public static AmplitudeHelper? Inctance => World.Current.GetSingleton(typeof(AmplitudeHelper)) as AmplitudeHelper;

    protected override void Awake()
    {
        if (Inctance is null) World.Current.SetSingleton(typeof(AmplitudeHelper), this);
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
