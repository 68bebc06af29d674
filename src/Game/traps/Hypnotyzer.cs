using System.Collections;

namespace SlayerCamp.Game;

/// <summary>
/// The hypnosis trap: looks for survivors in its radius at once and then every second; the first time it
/// finds any, it takes one at random out of play and turns it into a killer that hunts the others.
/// </summary>
public sealed class Hypnotyzer : MonoBehaviour
{
    public const int ConvertCoins = 15;
    public const float SearchInterval = 1f;

    public float radius;
    private Survivor? killerSurvivor;
    // Kept: the search runs every second for as long as nobody comes in range.
    private readonly List<Survivor> _candidates = new();
    private readonly WaitForSeconds _searchWait = new(SearchInterval);

    /// <summary>The survivor it has hypnotised, once it has.</summary>
    public Survivor? KillerSurvivor => killerSurvivor;

    protected override void Start()
    {
        radius = SLS.Data.Traps.HypnotyzerRadius.Value;
        StartCoroutine(SetKillerUpdate());
    }

    private IEnumerator SetKillerUpdate()
    {
        while (killerSurvivor is null)
        {
            LevelComtroler.Instance.SurvivorInRange(transform, radius, _candidates);
            if (_candidates.Count > 0) Convert(_candidates[Random.Range(0, _candidates.Count)]);
            yield return _searchWait;
        }
    }

    private void Convert(Survivor survivor)
    {
        CoinControler.Instance.Coin(ConvertCoins);
        killerSurvivor = survivor;
        var level = LevelComtroler.Instance;
        level.KillSurvivor(survivor);
        survivor.enabled = false;
        var killer = survivor.GetComponentInChildren<Killer>(includeInactive: true)!;
        killer.enabled = true;
        level.SetKiller = killer;
    }
}
