namespace SlayerCamp.Engine.UI;

/// <summary>Which typed characters an input field accepts.</summary>
public enum InputContentType
{
    /// <summary>Any printable character.</summary>
    Standard,
    /// <summary>Digits only.</summary>
    IntegerNumber,
}
