namespace SlayerCamp.Engine.Services;

/// <summary>A progression-analytics client: start, complete and fail of named progressions.</summary>
public interface IProgressionAnalytics
{
    /// <summary>Whether <see cref="Initialize"/> has run.</summary>
    bool IsInitialized { get; }

    /// <summary>Starts the client; progression events sent before this are dropped.</summary>
    void Initialize();

    /// <summary>Reports a progression in <paramref name="status"/>, named by its two parts.</summary>
    void AddProgressionEvent(ProgressionStatus status, string progression01, string progression02);
}
