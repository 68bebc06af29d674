using System.Collections;

namespace SlayerCamp.Game;

/// <summary>
/// One panel of <see cref="PanelShowcase"/>: the name --show takes, a line on what it shows, and the steps that
/// bring it up from a fresh start at <see cref="Counter"/>. <see cref="Dev"/> runs it with the development
/// shortcuts; <see cref="Pause"/> asks the window to open its pause panel once the steps are done; <see cref="Settle"/>
/// is how long the panel animates as it opens (a fill, coins counting up) before it counts as shown.
/// </summary>
public sealed record ShowcaseEntry(string Name, string Shows, Func<IEnumerator> Steps)
{
    public int Counter { get; init; } = ShowcaseSteps.LevelCounter;
    public bool Dev { get; init; }
    public bool Pause { get; init; }
    public float Settle { get; init; } = 1f;
}
