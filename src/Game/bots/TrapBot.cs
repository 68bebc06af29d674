namespace SlayerCamp.Game;

/// <summary>
/// The bot's hand on the trap bar: when a survivor is ahead of the Slayer it opens the bar and presses a trap
/// button with the pointer, as a player taps them, choosing the usable kind it has placed least this level.
/// A press takes two frames (down, then up); after opening it waits for the tray to unroll.
/// </summary>
public sealed class TrapBot
{
    /// <summary>Frames between placements, so traps spread along the chase.</summary>
    public const int Cooldown = 75;
    public const int UnrollFrames = 15;
    public const float AheadNear = 2.5f;
    public const float AheadFar = 9f;
    /// <summary>Cosine of the widest angle off the Slayer's facing at which a survivor still counts as ahead.</summary>
    public const float AheadCone = 0.75f;

    private readonly Queue<Step> _steps = new();
    private readonly int[] _placed = new int[TrapBar.TrapNames.Length];
    private LevelComtroler? _level;
    private bool _pointerDown;
    private int _wait;

    /// <summary>Sets the pointer for the coming frame.</summary>
    public void Drive(World world, LevelComtroler level)
    {
        if (level != _level) Meet(level);
        var input = world.Input;
        if (_pointerDown)
        {
            input.ReleasePointer();
            _pointerDown = false;
            return;
        }
        if (_wait > 0)
        {
            _wait--;
            return;
        }
        if (_steps.TryDequeue(out var step))
        {
            if (step.Press is { } button) Press(input, button);
            else _wait = step.Wait;
            return;
        }
        if (level._trapUI is { } bar && !level.isEnd && SurvivorAhead(level)) Plan(bar);
    }

    private void Meet(LevelComtroler level)
    {
        _level = level;
        _steps.Clear();
        Array.Clear(_placed);
        _wait = 0;
    }

    private void Plan(TrapUI bar)
    {
        var kind = LeastPlaced(bar);
        if (kind < 0) return;
        if (!bar.IsOpen)
        {
            _steps.Enqueue(new Step(bar._trapBarButton, 0));
            _steps.Enqueue(new Step(null, UnrollFrames));
        }
        _steps.Enqueue(new Step(bar.Buttons[kind], 0));
        _steps.Enqueue(new Step(null, Cooldown));
        _placed[kind]++;
    }

    /// <summary>The usable kind placed least often this level, lowest index first; -1 when none is usable.</summary>
    private int LeastPlaced(TrapUI bar)
    {
        var best = -1;
        for (var i = 0; i < bar.Buttons.Length && i < _placed.Length; i++)
        {
            if (!bar.Buttons[i].IsInteractable()) continue;
            if (best < 0 || _placed[i] < _placed[best]) best = i;
        }
        return best;
    }

    private static bool SurvivorAhead(LevelComtroler level)
    {
        var slayer = level.GetSlayerTransform;
        var forward = Vectors.NormalizedOrZero(slayer.forward.WithY(0));
        foreach (var survivor in level.GetSurvivor)
        {
            var to = (survivor.transform.position - slayer.position).WithY(0);
            var distance = to.Length();
            if (distance < AheadNear || distance > AheadFar) continue;
            if (Vector3.Dot(to / distance, forward) >= AheadCone) return true;
        }
        return false;
    }

    private void Press(InputState input, Button button)
    {
        input.MovePointer(RectTransform.Of(button.gameObject).screenRect.center);
        input.PressPointer();
        _pointerDown = true;
    }

    /// <summary>One step of a plan: a press of a button, or a wait of some frames.</summary>
    private readonly record struct Step(Button? Press, int Wait);
}
