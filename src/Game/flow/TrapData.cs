/*
 * Keeps the saved trap state as parallel arrays plus separate strengths for single traps. One
 * index addresses the same trap in each array, and a change made through a cell's Value saves
 * before its listeners run.
 */
namespace SlayerCamp.Game;

/// <summary>Per-trap unlocks, upgrade levels and prices (index 0 bear trap, 1 mine, 2 crossbow, 3 hypnosis), and trap strengths.</summary>
public sealed class TrapData
{
    private const int TrapKinds = 4;

    /// <summary>
    /// Needs TrapKinds entries, like the arrays from PerTrap.
    /// </summary>
    public StoredValue<bool>[] OpenTraps = { new(true), new(false), new(false), new(false) };
    public StoredValue<int>[] TrapLevels = PerTrap(1);
    public StoredValue<int>[] TrapMaxLevels = PerTrap(17);
    public StoredValue<int>[] UpdateCost = PerTrap(30);
    public StoredValue<int>[] UpdateStepCost = PerTrap(15);
    public StoredValue<float> BowDamage = new(15f);
    public StoredValue<float> BowRadius = new(20f);
    public StoredValue<int> BowAmmo = new(5);
    public StoredValue<float> TrapDamage = new(10f);
    public StoredValue<float> MinaDamage = new(50f);
    public StoredValue<float> MinaRadius = new(5f);
    public StoredValue<float> HypnotyzerRadius = new(20f);
    public StoredValue<int> HypnoopenOpenCaunter = new(0);

    private static StoredValue<int>[] PerTrap(int value)
    {
        // Each slot gets its own cell; a shared one would make raising one trap's level raise the
        // others.
        var cells = new StoredValue<int>[TrapKinds];
        for (var i = 0; i < cells.Length; i++) cells[i] = new StoredValue<int>(value);
        return cells;
    }
}
