namespace SlayerCamp.Engine.Audio;

/// <summary>A filter over one note whose cut-off glides from <see cref="startHz"/> to <see cref="endHz"/> over the note.</summary>
public readonly record struct FilterSweep(FilterMode mode, float startHz, float endHz, float resonance = 0.7f);
