namespace SlayerCamp.Engine;

/// <summary>The states a progression (a numbered level) is reported in.</summary>
public enum ProgressionStatus { Start, Complete, Fail }
