namespace SlayerCamp.Engine;

public enum LogLevel { Info, Warning, Error }
