using System.Collections;

namespace SlayerCamp.Game;

/// <summary>
/// The referee of one level: holds its cast, tells survivors where to go, keeps the pointer on the
/// nearest survivor, starts the chase when the Slayer leaves the camp and ends the level once.
/// </summary>
public sealed class LevelComtroler : MonoSingleton<LevelComtroler>
{
    public const float EndPause = LevelTuning.EndPause;

    public event Action? OnLevelEnd;
    public SceneUI? leveelCanwas;
    public SlayerMove _slayer = null!;
    public PointerUI? _surviversPointer;
    public List<Survivor> _survivors = new();
    public List<Generator> _generators = new();
    public List<Generator> _generatorsOnMap = new();
    public List<Transform> _SafePoint = new();
    public Transform _exit = null!;
    public float _agrDistanse = LevelTuning.AgrDistanse;
    public TrapUI? _trapUI;
    public bool isEnd;
    private Killer? _killer;

    public SlayerMove GetSlayer => _slayer;
    public Transform GetSlayerTransform => _slayer.transform;
    public List<Survivor> GetSurvivor => _survivors;
    public Killer? SetKiller { set => _killer = value; }

    protected override void Start()
    {
        InputSystem.Instance.GetJoystic.isOff = false;
        _generatorsOnMap.AddRange(_generators);
        var names = MenuUI.Instance.NamesHolder;
        for (var i = 0; i < _survivors.Count; i++)
        {
            var name = names.GetName(i);
            if (name is not null) _survivors[i].SetName(name);
        }
    }

    public void StartLevel()
    {
        ReportEvent.Instance.ReportLvlStart(SLS.Data.Game.Level.Value);
        _slayer.Rage();
        foreach (var s in _survivors) s.SetMove();
        _killer?.SetMove();
    }

    public void SetDestination(Survivor survivor)
    {
        if (survivor.InRun) return;
        var position = survivor.transform.position;
        var d = Vector3.Distance(position, _slayer.transform.position);
        if (d < _agrDistanse)
        {
            survivor.Target = null;
            survivor.Destination = SetSafePoint(position, LevelTuning.SafePointMinAngle);
        }
        else
        {
            survivor.Target = GeneratorTarget(position);
            survivor.Destination = survivor.Target.position;
        }
        survivor.InRun = true;
    }

    /// <summary>
    /// Whether the survivor's target is still one a fresh choice could give: a generator still to
    /// repair, or the exit while none is left. Flee points always hold.
    /// </summary>
    public bool TargetHolds(Survivor survivor)
    {
        var target = survivor.Target;
        if (target is null) return true;
        if (!EngineObject.IsAlive(target)) return false;
        if (target == _exit) return NearestToRepair(target.position) < 0;
        foreach (var g in _generators)
            if (Repairable(g) && g.transform == target) return true;
        return false;
    }

    public Vector3 SetSafePoint(Vector3 position, float minAngle)
    {
        var toSlayer = Vector3.Normalize(_slayer.transform.position - position);
        var candidates = Enumerable.Range(0, _SafePoint.Count).ToList();
        while (candidates.Count > 0)
        {
            var pick = Random.Range(0, candidates.Count);
            var point = _SafePoint[candidates[pick]].position;
            candidates.RemoveAt(pick);
            if (Vectors.Angle(point - position, toSlayer) > minAngle) return point;
        }
        return Vector3.Zero;
    }

    public Vector3 SetGenerator(Vector3 position) => GeneratorTarget(position).position;

    // The nearest generator still to repair, or the exit. One that was destroyed or switched off
    // cannot be repaired, so nobody is sent to wait at it.
    private Transform GeneratorTarget(Vector3 position) =>
        NearestToRepair(position) is var i and >= 0 ? _generators[i].transform : _exit;

    private int NearestToRepair(Vector3 position) => Nearest(position, _generators, Repairable);

    private static bool Repairable(Generator g) => EngineObject.IsAlive(g) && g.isActiveAndEnabled && !g.GetFixed;

    public void AddGenerator(Generator generator) => _generators.Add(generator);

    public void RemuveGenerator(Generator generator)
    {
        _generators.Remove(generator);
        if (_generators.Count == 0) EndLevel(false);
    }

    public void ReloadGenerator() => _generators.AddRange(_generatorsOnMap);

    public List<Survivor> SurvivorInRange(Transform from, float radius)
    {
        var inRange = new List<Survivor>();
        SurvivorInRange(from, radius, inRange);
        return inRange;
    }

    /// <summary>The same survivors in <paramref name="into"/>, cleared first: for a caller that asks again and again.</summary>
    public void SurvivorInRange(Transform from, float radius, List<Survivor> into)
    {
        into.Clear();
        var at = from.position;
        foreach (var s in _survivors)
            if (Vector3.Distance(at, s.transform.position) < radius) into.Add(s);
    }

    /// <summary>Index of the element nearest to the position; ties go to the lowest index, 0 for an empty list.</summary>
    public static int MinDistanse<T>(Vector3 position, IReadOnlyList<T> list) where T : Component =>
        Math.Max(0, Nearest(position, list, static _ => true));

    // Index of the nearest wanted element, ties to the lowest index; -1 when none is wanted.
    private static int Nearest<T>(Vector3 position, IReadOnlyList<T> list, Func<T, bool> wanted) where T : Component
    {
        var nearest = -1;
        var nearestDistance = float.PositiveInfinity;
        for (var i = 0; i < list.Count; i++)
        {
            if (!wanted(list[i])) continue;
            var d = Vector3.Distance(position, list[i].transform.position);
            // Strictly nearer only, so a tie keeps the earlier index.
            if (d < nearestDistance) (nearest, nearestDistance) = (i, d);
        }
        return nearest;
    }

    public void KillSurvivor(Survivor survivor)
    {
        _slayer.RageAnim();
        _survivors.Remove(survivor);
        survivor.enabled = false;
        if (_survivors.Count == 0) EndLevel(true);
    }

    public void EndLevel(bool win)
    {
        if (isEnd) return;
        isEnd = true;
        SaveLoadSystem.Instance.ReleaseLevelCoins();
        _trapUI?.Hide();
        if (win)
        {
            _slayer.GetAnimator.SetTrigger("Win");
            ReportEvent.Instance.ReportLvlWin(SLS.Data.Game.Level.Value);
        }
        else
        {
            SLS.Data.Game.Coins.Value = SLS.Data.Game.Coins.Value.MinusSaturated(CoinControler.Instance.GetCoin);
            ReportEvent.Instance.ReportLvlFail(SLS.Data.Game.Level.Value);
            _slayer.GetAnimator.SetTrigger("Lose");
        }
        InputSystem.Instance.GetJoystic.isOff = true;
        OnLevelEnd?.Invoke();
        StartCoroutine(EndPauseRoutine(win));
    }

    private IEnumerator EndPauseRoutine(bool win)
    {
        yield return new WaitForSeconds(EndPause);
        leveelCanwas?.HideAlpha();
        GameC.Instance.LevelEnd(win);
    }

    protected override void LateUpdate()
    {
        if (_surviversPointer is null) return;
        if (_survivors.Count == 0)
        {
            // Without a target the pointer cannot bring the arrow back for the last one killed.
            _surviversPointer.SetTarget = null;
            _surviversPointer.Hide();
            return;
        }
        _surviversPointer.Show();
        _surviversPointer.SetTarget = _survivors[MinDistanse(_slayer.transform.position, _survivors)].transform;
    }
}
