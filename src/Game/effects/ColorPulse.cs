namespace SlayerCamp.Game;

/// <summary>A marker placed on objects meant to pulse in colour; it does nothing by itself.</summary>
public sealed class ColorPulse : MonoBehaviour
{
}
