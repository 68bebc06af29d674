namespace SlayerCamp.Game;

/// <summary>Fills the pool manager with the pools its scene lists, on its first frame.</summary>
public sealed class PoolGenerator : MonoBehaviour
{
    public List<PoolData> pools = new();

    protected override void Start()
    {
        foreach (var pool in pools) PoolManager.Instance.CreatePool(pool.template, pool.count);
    }

    /// <summary>One pool: its template and how many copies to build.</summary>
    public sealed record PoolData(Prefab template, int count)
    {
        public string name => template.Name;
    }
}
