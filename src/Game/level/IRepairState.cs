namespace SlayerCamp.Game;

/// <summary>What a generator's lamp and sound read of it: how far the repair has come and whether it is done.</summary>
public interface IRepairState
{
    bool GetFixed { get; }

    /// <summary>Repair progress, 0 to full.</summary>
    float Progress { get; }
}
