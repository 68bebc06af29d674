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
            var candidates = LevelComtroler.Instance.SurvivorInRange(transform, radius);
            if (candidates.Count > 0) Convert(candidates[Random.Range(0, candidates.Count)]);
            yield return new WaitForSeconds(SearchInterval);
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
