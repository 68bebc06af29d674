namespace SlayerCamp.Game;

/// <summary>
/// Plays the Slayer through the same stick input a gamepad gives: out of the camp, then (unless idle)
/// after the nearest survivor, breaking repaired generators that lie on the way, and dropping traps from the
/// trap bar with pointer presses when survivors are ahead; in a tutorial level it follows the tutorial's lessons.
/// Reads the level the way a player sees it and never touches game state.
/// </summary>
public sealed class SlayerBot
{
    private const float CornerReached = 0.35f;
    private const float DetourMargin = 4f;
    private const int StuckFrames = 30;
    private const float StuckDistance = 0.5f;
    private const float ArmsReach = 2f;
    private const int EscapeFrames = 20;
    private const int LongestEscapeRounds = 4;
    // Unstuck for this long, the next wedge is a new one and the ways out start again from the first.
    private const int CalmFrames = 180;

    // Ways out of a wedge, turned from the way it was pushing: left, right, back, back-left, back-right.
    private static readonly float[] EscapeAngles = [90f, -90f, 180f, 135f, -135f];

    private readonly bool _idle;
    private readonly AdCloser _adCloser = new();
    private readonly NavMeshPath _path = new();
    private readonly TrapBot _traps = new();
    private readonly TutorialBot _tutorial = new();
    private Component? _referee;
    private LevelComtroler? _level;
    private GameObject? _opening;
    private CloseGate? _gateCloser;
    private Vector3 _pushStart;
    private int _pushingFrames;
    private int _escapeFrames;
    private Vector2 _escapeDirection;
    private int _escapes;
    private int _calmFrames;
    private readonly PanelBot _panels = new();

    public SlayerBot(bool idle) => _idle = idle;

    /// <summary>Sets the stick, the pointer on the trap bar, the keys when an ad is up, and presses whatever panel is up between levels, for the coming frame.</summary>
    public void Drive(World world)
    {
        world.Input.Stick = Steer();
        _adCloser.Drive(world);
        if (!_idle && _level is { } level && LevelComtroler.HasInstance && LevelComtroler.Instance == level) _traps.Drive(world, level);
        if (!_idle && TutorialControler.HasInstance) _tutorial.Drive(world, TutorialControler.Instance);
        _panels.Drive(world);
    }

    private Vector2 Steer()
    {
        Component? referee = LevelComtroler.HasInstance ? LevelComtroler.Instance : TutorialControler.HasInstance ? TutorialControler.Instance : null;
        if (referee is null) return Vector2.Zero;
        if (referee != _referee) Meet(referee);
        var tutorial = referee as TutorialControler;
        if (_level?.isEnd == true || tutorial?.IsEnd == true) return Vector2.Zero;
        var slayer = (_level?.GetSlayer ?? tutorial!.GetSlayer).transform.position;
        var target = OutOfCamp() ?? (_idle ? null : _level is { } level ? Hunt(level, slayer) : _tutorial.Target(tutorial!, slayer));
        return target is { } t ? Towards(slayer, t) : Vector2.Zero;
    }

    private void Meet(Component referee)
    {
        _referee = referee;
        _level = referee as LevelComtroler;
        _opening = (EngineObject.FindObjectOfType<CampTrigger>(includeInactive: true) as Component ?? EngineObject.FindObjectOfType<TutorialTrigger>(includeInactive: true))?.gameObject;
        _gateCloser = EngineObject.FindObjectOfType<CloseGate>(includeInactive: true);
        _pushingFrames = _escapeFrames = _escapes = 0;
    }

    // Out through the opening and past the gate closer, so the gate rises behind the Slayer.
    private Vector3? OutOfCamp()
    {
        if (EngineObject.IsAlive(_gateCloser)) return _gateCloser!.transform.position + new Vector3(0, 0, 1.5f);
        if (_opening is { activeInHierarchy: true } opening) return opening.transform.position + new Vector3(0, 0, 3f);
        return null;
    }

    private static Vector3? Hunt(LevelComtroler level, Vector3 slayer)
    {
        var survivor = Nearest(level.GetSurvivor, slayer, s => true);
        var survivorDistance = survivor is null ? float.MaxValue : Vector3.Distance(slayer, survivor.transform.position);
        var repaired = Nearest(level._generatorsOnMap, slayer, g => g.GetFixed);
        if (repaired is not null && Vector3.Distance(slayer, repaired.transform.position) < survivorDistance + DetourMargin)
            return repaired.transform.position;
        return survivor?.transform.position;
    }

    /// <summary>The nearest wanted element, first in the list on a tie; null when none is wanted.</summary>
    internal static T? Nearest<T>(IReadOnlyList<T> list, Vector3 from, Func<T, bool> wanted) where T : Component
    {
        T? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (!wanted(item)) continue;
            var d = Vector3.Distance(from, item.transform.position);
            if (d < bestDistance) { best = item; bestDistance = d; }
        }
        return best;
    }

    private Vector2 Towards(Vector3 from, Vector3 target)
    {
        var corner = target;
        // Within arm's reach the path's corners only lead around the target; face it instead.
        if (Vectors.FlatDistance(from, target) > ArmsReach && NavMesh.CalculatePath(from, target, _path))
        {
            // Indexed: a foreach over the read-only list would box its enumerator every frame.
            var corners = _path.corners;
            for (var i = 0; i < corners.Count; i++)
            {
                if (Vectors.FlatDistance(corners[i], from) <= CornerReached) continue;
                corner = corners[i];
                break;
            }
        }
        var direction = Vectors.NormalizedOrZero(new Vector2(corner.X - from.X, corner.Z - from.Z));
        return Unstick(from, direction);
    }

    /// <summary>
    /// When a stretch of pushing got it nowhere (caught on a corner, wedged between props), walks another
    /// way for a moment. Caught again soon after, it tries the next way out, and for longer, so the path
    /// from wherever it ends up can lead round the trap instead of back into it.
    /// </summary>
    private Vector2 Unstick(Vector3 position, Vector2 direction)
    {
        if (direction == Vector2.Zero)
        {
            _pushingFrames = _escapeFrames = 0;
            return direction;
        }
        if (_escapeFrames > 0)
        {
            _escapeFrames--;
            return _escapeDirection;
        }
        _calmFrames++;
        if (_pushingFrames++ == 0) _pushStart = position;
        if (_pushingFrames < StuckFrames) return direction;
        _pushingFrames = 0;
        if (Vectors.FlatDistance(position, _pushStart) >= StuckDistance) return direction;
        Escape(direction);
        return _escapeDirection;
    }

    private void Escape(Vector2 direction)
    {
        if (_calmFrames > CalmFrames) _escapes = 0;
        _calmFrames = 0;
        var turn = EscapeAngles[_escapes % EscapeAngles.Length] * Mathf.Deg2Rad;
        var round = Math.Min(_escapes / EscapeAngles.Length, LongestEscapeRounds - 1);
        _escapeDirection = Vector2.Normalize(new Vector2(
            direction.X * MathF.Cos(turn) - direction.Y * MathF.Sin(turn),
            direction.X * MathF.Sin(turn) + direction.Y * MathF.Cos(turn)));
        _escapeFrames = EscapeFrames * (round + 1);
        _escapes++;
    }
}
