namespace SlayerCamp.Engine;

/// <summary>A progression-analytics client: start, complete and fail of named progressions.</summary>
public interface IProgressionAnalytics
{
    bool IsInitialized { get; }

    /// <summary>Starts the client; progression events sent before this are dropped.</summary>
    void Initialize();

    void AddProgressionEvent(ProgressionStatus status, string progression01, string progression02);
}
