namespace SlayerCamp.Engine;

/// <summary>A social SDK, used only to report that the app was activated.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <summary>Starts the SDK and runs <paramref name="onInitComplete"/> once it has started.</summary>
    void Initialize(Action? onInitComplete);

    void ActivateApp();
}
