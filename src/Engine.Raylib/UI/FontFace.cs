namespace SlayerCamp.Engine.Raylib;

/// <summary>The typefaces the UI and the developer log draw with.</summary>
public enum FontFace { Regular, Bold, Mono }
