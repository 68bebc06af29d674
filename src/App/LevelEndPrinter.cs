using System.Globalization;
using SlayerCamp.Game;

namespace SlayerCamp.App;

/// <summary>Prints one line per level end on standard output, for players who watch and for scripts.</summary>
public static class LevelEndPrinter
{
    public static void Attach(TextWriter output) =>
        GameC.Instance.OnLevelEnd += win => output.WriteLine(Line(win));

    public static string Line(bool win) => string.Create(CultureInfo.InvariantCulture,
        $"level-end: counter={SLS.Data.Game.Level.Value} result={(win ? "win" : "lose")} level-coins={(CoinControler.HasInstance ? CoinControler.Instance.GetCoin : 0)} total-coins={SLS.Data.Game.Coins.Value} game-time={Time.timeAsDouble:0.###}");
}
