using SlayerCamp.Game;

namespace SlayerCamp.App;

/// <summary>What a game session starts from besides its options: where its lines go, and what only tools change.</summary>
public sealed record GameSessionSetup
{
    /// <summary>The command-line options; no data directory keeps the preferences in memory.</summary>
    public Options Options { get; init; } = new();

    /// <summary>The stable lines (`level-end: …`); standard output for the real game.</summary>
    public TextWriter Output { get; init; } = TextWriter.Null;

    /// <summary>Warnings and errors; standard error for the real game.</summary>
    public TextWriter Errors { get; init; } = TextWriter.Null;

    /// <summary>The level layouts to play instead of the shipped level files (benchmarks crowd them).</summary>
    public IReadOnlyList<LevelLayout>? Layouts { get; init; }

    /// <summary>Called at each step of every save, for the crash hook.</summary>
    public Action<PreferencesWriteStep>? SaveStepReached { get; init; }

    /// <summary>Sees every frame of the game once it is booted: a recorder keeps them, a replay puts recorded ones in their place.</summary>
    public IFrameHook? FrameHook { get; init; }
}
