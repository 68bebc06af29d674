namespace SlayerCamp.Game;

/// <summary>
/// The game's sound as a whole: follows the saved sound setting at once (also while the game is paused), plays
/// the quiet music loop whose pulse and dread layers rise as the level's generators near completion, the coins
/// earned in play, and the win and loss stings at the end of a level. Silent and idle where there is no sound output.
/// </summary>
public sealed class SoundDirector : MonoBehaviour
{
    private const float CalmVolume = 0.22f;
    private const float PulseVolume = 0.3f;
    private const float DreadVolume = 0.22f;
    private const float StingVolume = 0.8f;
    private const float CoinVolume = 0.5f;
    // Seconds for the music to follow a change of tension most of the way.
    private const float TensionLag = 1.5f;

    private StoredValue<bool>? _setting;
    private StoredValue<int>? _coins;
    private int _lastCoins;
    private LevelComtroler? _endedLevel;
    private SoundLoop _calm = SoundLoop.Silent;
    private SoundLoop _pulse = SoundLoop.Silent;
    private SoundLoop _dread = SoundLoop.Silent;
    private float _tension;

    /// <summary>0 with every generator still to repair, 1 when the last is nearly done; eased over time.</summary>
    public float Tension => _tension;

    protected override void Start()
    {
        _setting = SLS.Data.Settings.SoundEnabled;
        _setting.OnValueChanged += FollowSetting;
        FollowSetting(_setting.Value);
        GameC.Instance.OnLevelEnd += Sting;
        _coins = SLS.Data.Game.Coins;
        _lastCoins = _coins.Value;
        _coins.OnValueChanged += CoinsChanged;
        if (!Sounds.Audible) return;
        SoundBank.Current.MakeAll();
        _calm = Sounds.Loop(SoundCue.MusicCalm, volume: CalmVolume);
        _pulse = Sounds.Loop(SoundCue.MusicPulse, volume: 0);
        _dread = Sounds.Loop(SoundCue.MusicDread, volume: 0);
    }

    protected override void OnDestroy()
    {
        if (_setting is not null) _setting.OnValueChanged -= FollowSetting;
        if (_coins is not null) _coins.OnValueChanged -= CoinsChanged;
        if (GameC.HasInstance) GameC.Instance.OnLevelEnd -= Sting;
    }

    protected override void Update()
    {
        if (!_calm.isPlaying) return;
        var target = LevelComtroler.HasInstance ? RepairShare(LevelComtroler.Instance) : 0f;
        _tension += (target - _tension) * (1f - MathF.Exp(-Time.deltaTime / TensionLag));
        _pulse.volume = PulseVolume * Mathf.InverseLerp(0.1f, 0.5f, _tension);
        _dread.volume = DreadVolume * Mathf.InverseLerp(0.45f, 0.9f, _tension);
    }

    /// <summary>How far the level's generators are repaired together, 0 to 1; 0 once the level is decided.</summary>
    public static float RepairShare(LevelComtroler level)
    {
        var generators = level._generatorsOnMap;
        if (level.isEnd || generators.Count == 0) return 0f;
        var sum = 0f;
        foreach (var g in generators) sum += Mathf.Clamp01(g.Progress / g._fullFix);
        return sum / generators.Count;
    }

    // Only coins earned in a level ring (the last kill's too): the shop and the result panels move the balance as well.
    private void CoinsChanged(int coins)
    {
        var earned = coins > _lastCoins;
        _lastCoins = coins;
        if (earned && LevelComtroler.HasInstance && LevelComtroler.Instance != _endedLevel) Sounds.Play(SoundCue.Coins, CoinVolume);
    }

    private static void FollowSetting(bool enabled) => World.Current.GetSystem<AudioSystem>().mute = !enabled;

    private void Sting(bool win)
    {
        _endedLevel = LevelComtroler.HasInstance ? LevelComtroler.Instance : null;
        Sounds.Play(win ? SoundCue.Win : SoundCue.Lose, StingVolume);
    }
}
