namespace SlayerCamp.Engine.Services;

/// <summary>The states a progression (a numbered level) is reported in.</summary>
public enum ProgressionStatus
{
    /// <summary>The progression was begun.</summary>
    Start,
    /// <summary>The progression was finished successfully.</summary>
    Complete,
    /// <summary>The progression was lost.</summary>
    Fail,
}
