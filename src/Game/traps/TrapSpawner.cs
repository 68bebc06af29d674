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

    /// <summary>The live counts, not a copy.</summary>
    public int[] GetTrapCount => _trapCount;

    protected override void Start()
    {
        if (!_trapCountDef) return;
        var open = SLS.Data.Traps.OpenTraps;
        for (var i = 0; i < _trapCount.Length; i++) _trapCount[i] = open[i].Value ? _trapCountDefalt[i] : 0;
    }

    public void SpawnTrap(int id)
    {
        if (_trap is null || id < 0 || id >= _trap.Length || _trapCount[id] < 1) return;
        var at = _spawnPoint.position.WithY(0) + PlaceAhead * _spawnPoint.forward;
        Instantiate(_trap[id], at, _spawnPoint.rotation, transform);
        _trapCount[id] -= 1;
    }
}
