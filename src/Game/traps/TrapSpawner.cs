namespace SlayerCamp.Game;

/// <summary>
/// Places traps in front of its spawn point and counts how many of each kind may still be placed in this
/// level (index 0 bear trap, 1 mine, 2 crossbow turret, 3 hypnosis trap).
/// </summary>
public sealed class TrapSpawner : MonoSingleton<TrapSpawner>
{
    /// <summary>How far ahead of the spawn point a trap lands.</summary>
    public const float PlaceAhead = 5f;

    public Prefab[]? _trap;
    public bool _trapCountDef = true;
    public int[] _trapCount = new int[4];
    private readonly int[] _trapCountDefalt = [5, 3, 2, 1];
    public Transform _spawnPoint = null!;
    // By kind, as many copies as the level's counts allow, made as the level begins: a trap dropped in play builds nothing.
    private PrefabStock[] _madeAhead = [];

    /// <summary>The live counts, not a copy.</summary>
    public int[] GetTrapCount => _trapCount;

    protected override void Start()
    {
        if (_trapCountDef)
        {
            var open = SLS.Data.Traps.OpenTraps;
            for (var i = 0; i < _trapCount.Length; i++) _trapCount[i] = open[i].Value ? _trapCountDefalt[i] : 0;
        }
        MakeAhead();
    }

    // Beside the spawner rather than under it, so its children are the placed traps only.
    private void MakeAhead()
    {
        if (_trap is null) return;
        _madeAhead = new PrefabStock[_trap.Length];
        for (var i = 0; i < _trap.Length; i++) _madeAhead[i] = new PrefabStock(_trap[i], i < _trapCount.Length ? _trapCount[i] : 0, transform.parent);
    }

    public void SpawnTrap(int id)
    {
        if (_trap is null || id < 0 || id >= _trap.Length || _trapCount[id] < 1) return;
        var at = _spawnPoint.position.WithY(0) + PlaceAhead * _spawnPoint.forward;
        if (id < _madeAhead.Length) _madeAhead[id].Take(at, _spawnPoint.rotation, transform);
        else Instantiate(_trap[id], at, _spawnPoint.rotation, transform);
        _trapCount[id] -= 1;
    }
}
