namespace SlayerCamp.Engine.Services;

/// <summary>A social SDK, used only to report that the app was activated.</summary>
public interface ISocialSdk
{
    /// <summary>Whether <see cref="Initialize"/> has run.</summary>
    bool IsInitialized { get; }

    /// <summary>Starts the SDK and runs <paramref name="onInitComplete"/> once it has started.</summary>
    void Initialize(Action? onInitComplete);

    /// <summary>Reports that the app was activated; ignored before <see cref="Initialize"/>.</summary>
    void ActivateApp();
}
