namespace SlayerCamp.Game;

/// <summary>
/// The bot's hand on the trap bar: when a survivor is where a kind pays (on the spot a bear trap or mine would
/// land, anywhere near ahead for the turret and the hypnosis trap) it opens the bar and presses that trap's
/// button with the pointer, as a player taps them, choosing the kind it has placed least this level.
/// A press takes two frames (down, then up); after opening the bar it waits for the tray to unroll.
/// </summary>
public sealed class TrapBot
{
    /// <summary>Frames between placements, so traps spread along the chase.</summary>
    public const int Cooldown = 75;
    public const int UnrollFrames = 15;

    /// <summary>How near the spot a contact trap lands a survivor must stand for the bot to drop one there.</summary>
    public const float OnTheSpot = 1.2f;
    /// <summary>The turret and the hypnosis trap pay with a survivor anywhere this near ahead.</summary>
    public const float NearAhead = 12f;
    public const float AheadCone = 0.5f;

    private readonly int[] _placed = new int[TrapBar.TrapNames.Length];
    private LevelComtroler? _level;
    private readonly PointerTap _tap = new();
    private int _wait;

    /// <summary>Sets the pointer for the coming frame.</summary>
    public void Drive(World world, LevelComtroler level)
    {
        if (level != _level) Meet(level);
        var input = world.Input;
        if (_tap.Release(input)) return;
        if (_wait > 0)
        {
            _wait--;
            return;
        }
        if (level._trapUI is not { } bar || level.isEnd) return;
        // Chosen afresh at the press itself, so the trap lands where the survivor is now.
        var kind = LeastPlaced(bar, level);
        if (kind < 0) return;
        if (!bar.IsOpen)
        {
            _tap.Press(input, bar._trapBarButton);
            _wait = UnrollFrames;
            return;
        }
        _tap.Press(input, bar.Buttons[kind]);
        _placed[kind]++;
        _wait = Cooldown;
    }

    private void Meet(LevelComtroler level)
    {
        _level = level;
        Array.Clear(_placed);
        _wait = 0;
    }

    /// <summary>The usable kind with a survivor where it pays, placed least often this level, lowest index first; -1 for none.</summary>
    private int LeastPlaced(TrapUI bar, LevelComtroler level)
    {
        var best = -1;
        for (var i = 0; i < bar.Buttons.Length && i < _placed.Length; i++)
        {
            if (!bar.Buttons[i].IsInteractable() || !Pays(i, level)) continue;
            if (best < 0 || _placed[i] < _placed[best]) best = i;
        }
        return best;
    }

    /// <summary>Bear traps and mines are dropped onto a survivor; turrets and hypnosis traps near survivors ahead.</summary>
    private static bool Pays(int kind, LevelComtroler level)
    {
        var slayer = level.GetSlayerTransform;
        var forward = Vectors.NormalizedOrZero(slayer.forward.WithY(0));
        var landing = slayer.position + TrapSpawner.PlaceAhead * forward;
        foreach (var survivor in level.GetSurvivor)
        {
            var at = survivor.transform.position;
            if (kind < 2)
            {
                if (Vectors.FlatDistance(at, landing) <= OnTheSpot) return true;
                continue;
            }
            var to = (at - slayer.position).WithY(0);
            var distance = to.Length();
            if (distance > 0 && distance <= NearAhead && Vector3.Dot(to / distance, forward) >= AheadCone) return true;
        }
        return false;
    }
}
