using System.Globalization;
using SlayerCamp.Game;

namespace SlayerCamp.App;

/// <summary>Prints one line when the --show panel is up, so a script knows from which frame on a screenshot shows it.</summary>
public static class ShowcasePrinter
{
    public static ShowcaseRun Attach(ShowcaseRun run, TextWriter output)
    {
        run.OnShown += () => output.WriteLine(Line(run));
        return run;
    }

    public static string Line(ShowcaseRun run) => string.Create(CultureInfo.InvariantCulture, $"panel-shown: panel={run.Entry!.Name} frame={run.DoneFrame}");
}
