/*
 * Builds one multi-line string from a level's live state and changes nothing in it. Describe reads
 * the slayer, the survivors and the generators in turn and appends each as a line through Line,
 * which fixes the number format. TargetOf turns a survivor's target into a short label, and P
 * prints a position on the ground plane.
 */
using System.Globalization;
using System.Text;

namespace SlayerCamp.Game;

/// <summary>
/// The state of the running level in a few lines: where everyone stands and is heading, and how far
/// each generator has come. What a soak run shows when a level will not end.
/// </summary>
public static class LevelSnapshot
{
    public static string Describe(LevelComtroler level)
    {
        var text = new StringBuilder();
        var slayer = level.GetSlayerTransform.position;
        Line(text, $"counter {SLS.Data.Game.Level.Value}, game time {Time.timeAsDouble:0.##} s, ended {level.isEnd}");
        Line(text, $"slayer at {P(slayer)}");
        for (var i = 0; i < level._survivors.Count; i++)
        {
            var s = level._survivors[i];
            var agent = s._path;
            Line(text, $"survivor {i} '{s.name}' at {P(s.transform.position)} health {s.GetHealth:0.#} agent {(agent.enabled ? "on" : "off")} InRun {s.InRun} target {TargetOf(level, s)} destination {P(s.Destination)} agent-destination {P(agent.destination)} remaining {agent.remainingDistance:0.##} path {agent.pathStatus} speed {agent.velocity.Length():0.##} slayer-distance {Vector3.Distance(s.transform.position, slayer):0.##}");
        }
        for (var i = 0; i < level._generatorsOnMap.Count; i++)
        {
            var g = level._generatorsOnMap[i];
            // The index is the one TargetOf prints as generator-i, so a survivor's target can be
            // matched to this line.
            Line(text, $"generator {i} at {P(g.transform.position)} progress {g.Progress:0.##} fixed {g.GetFixed} active-fixers {g.ActiveFixers} to-repair {level._generators.Contains(g)}");
        }
        return text.ToString();
    }

    private static string TargetOf(LevelComtroler level, Survivor s)
    {
        if (s.Target is null) return "flee-point";
        if (s.Target == level._exit) return "exit";
        // IsAlive is tested before the transform is read, so a destroyed generator is passed over
        // and a target that matches none is reported as gone.
        var i = level._generatorsOnMap.FindIndex(g => EngineObject.IsAlive(g) && g.transform == s.Target);
        return i >= 0 ? $"generator-{i}" : "gone";
    }

    /// <summary>
    /// Taking a FormattableString leaves the numbers unformatted until here; with a string
    /// parameter they would already carry the machine's own decimal sign.
    /// </summary>
    private static void Line(StringBuilder text, FormattableString line) =>
        text.Append(line.ToString(CultureInfo.InvariantCulture)).Append('\n');

    /// <summary>
    /// Height is left out: (1.234, 5, -2) prints as (1.23, -2).
    /// </summary>
    private static string P(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:0.##}, {v.Z:0.##})");
}
