namespace SlayerCamp.Engine.Diagnostics;

/// <summary>A visible line of the inspector's object tree.</summary>
public readonly record struct InspectorRow(GameObject Object, int Depth, bool HasChildren, bool Expanded)
{
    /// <summary>Indented name with an arrow for objects that have children (→ closed, ↓ open); "(off)" marks objects switched off.</summary>
    public string Label
    {
        get
        {
            var marker = !HasChildren ? '·' : Expanded ? '↓' : '→';
            var off = Object.activeSelf ? "" : " (off)";
            return $"{new string(' ', Depth * 2)}{marker} {Object.name}{off}";
        }
    }

    /// <summary>The row's <see cref="Label"/>.</summary>
    public override string ToString() => Label;
}
