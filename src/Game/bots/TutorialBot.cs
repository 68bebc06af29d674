namespace SlayerCamp.Game;

/// <summary>
/// The bot in a tutorial level: it breaks the repaired generators first (their gates open the way), then hunts the
/// survivors, and while the tutorial's hand points at a usable button it taps that button with the pointer.
/// </summary>
public sealed class TutorialBot
{
    private readonly PointerTap _tap = new();
    private TutorialControler? _tutorial;
    private List<TutorialGenerator> _generators = new();
    private PointingHand? _hand;
    private int _wait;

    /// <summary>Where the Slayer should head; null while the stick does nothing (the trap lesson holds it).</summary>
    public Vector3? Target(TutorialControler tutorial, Vector3 slayer)
    {
        Meet(tutorial);
        if (_hand is { gameObject.activeInHierarchy: true }) return null;
        var repaired = SlayerBot.Nearest(_generators, slayer, g => EngineObject.IsAlive(g) && g.GetFixed);
        return repaired?.transform.position ?? SlayerBot.Nearest(tutorial.GetSurvivors, slayer, _ => true)?.transform.position;
    }

    /// <summary>Sets the pointer for the coming frame: a tap on the button the hand shows, once the bar has unrolled.</summary>
    public void Drive(World world, TutorialControler tutorial)
    {
        Meet(tutorial);
        var input = world.Input;
        if (_tap.Release(input)) return;
        if (_wait > 0)
        {
            _wait--;
            return;
        }
        if (_hand is not { gameObject.activeInHierarchy: true, _button: { } button } || !button.IsInteractable()) return;
        _tap.Press(input, button);
        _wait = TrapBot.UnrollFrames;
    }

    private void Meet(TutorialControler tutorial)
    {
        if (tutorial == _tutorial) return;
        _tutorial = tutorial;
        _generators = EngineObject.FindObjectsOfType<TutorialGenerator>();
        _hand = EngineObject.FindObjectOfType<PointingHand>(includeInactive: true);
        _wait = 0;
    }
}
