namespace SlayerCamp.Engine.Hosting;

/// <summary>An entry of the pause panel: its text (asked every frame, so it can show a setting) and what pressing it does.</summary>
public sealed record PauseMenuItem(Func<string> label, Action<PauseMenu> press);
