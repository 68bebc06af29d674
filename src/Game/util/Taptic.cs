namespace SlayerCamp.Game;

/// <summary>
/// The game's front to haptics, gated by the player's vibration setting. Of the weighted ticks
/// (<see cref="Light"/>, <see cref="Medium"/>, <see cref="Heavy"/>) at most one plays per frame: the first
/// one asked for. The per-frame reset needs one Taptic component in a loaded scene.
/// </summary>
public sealed class Taptic : MonoBehaviour
{
    // The switch and the frame's tick record, one set per world.
    private sealed class State
    {
        public bool tapticOn;
        public bool isTicedOnThisFrame;
        public int weightOfTic;
        public IHaptics haptics = new DesktopHaptics();
    }

    private static readonly WorldSlot<State> Shared = new(static () => new State());

    /// <summary>Haptics allowed: follows the saved vibration setting.</summary>
    public static bool tapticOn
    {
        get => Shared.Value.tapticOn;
        set => Shared.Value.tapticOn = value;
    }

    /// <summary>The device haptics; a desktop only counts the ticks.</summary>
    public static IHaptics Haptics
    {
        get => Shared.Value.haptics;
        set => Shared.Value.haptics = value;
    }

    // Awake may run before the save system has read the state; Start runs after every Awake of the scene.
    protected override void Awake() => FollowSavedSetting();

    protected override void Start() => FollowSavedSetting();

    protected override void LateUpdate()
    {
        var state = Shared.Value;
        state.isTicedOnThisFrame = false;
        state.weightOfTic = 0;
    }

    public static void Selection() => Play(HapticKind.Selection);
    public static void Success() => Play(HapticKind.Success);
    public static void Warning() => Play(HapticKind.Warning);
    public static void Failure() => Play(HapticKind.Failure);
    public static void LightFunc() => Play(HapticKind.LightImpact);
    public static void MediumFunc() => Play(HapticKind.MediumImpact);
    public static void Heavyfunc() => Play(HapticKind.HeavyImpact);
    public static void Vibrate() => Play(HapticKind.Vibration);
    public static void Default() => Play(HapticKind.HandheldDefault);

    public static void Light() => TapTicExample(1, LightFunc);
    public static void Medium() => TapTicExample(2, MediumFunc);
    public static void Heavy() => TapTicExample(3, Heavyfunc);

    public static void TapTicExample(int weight, Action call)
    {
        if (!IsMayWithWeightFactor(weight) || !IsMayToTapTic()) return;
        call();
        UsedTaptic();
    }

    public static bool IsMayWithWeightFactor(int weight)
    {
        var state = Shared.Value;
        if (state.weightOfTic >= weight) return false;
        state.weightOfTic = weight;
        return true;
    }

    public static bool IsMayToTapTic() => tapticOn && !Shared.Value.isTicedOnThisFrame;

    public static void UsedTaptic() => Shared.Value.isTicedOnThisFrame = true;

    private static void FollowSavedSetting() =>
        tapticOn = SaveLoadSystem.HasInstance && SLS.Data.Settings.VibrationEnabled.Value;

    private static void Play(HapticKind kind)
    {
        if (tapticOn && !Application.isEditor) Haptics.Play(kind);
    }
}
