namespace SlayerCamp.Game;

/// <summary>Turns game moments into named analytics events.</summary>
public sealed class ReportEvent : MonoSingleton<ReportEvent>
{
    public void ReportLvlStart(int level) => Send("level_started", level);

    public void ReportLvlWin(int level) => Send("level_completed", level);

    public void ReportLvlFail(int level) => Send("level_failed", level);

    public void TrapBarOpen() => AmplitudeHelper.Inctance?.SendEvent("trap_bar_open");

    public void TrapBarClose() => AmplitudeHelper.Inctance?.SendEvent("trap_bar_close");

    public void ReportBoost(string trapName) => AmplitudeHelper.Inctance?.SendEvent("used_booster",
        new Dictionary<string, object> { ["level_id"] = SLS.Data.Game.Level.Value, ["booster_name"] = trapName });

    private static void Send(string name, int level) =>
        AmplitudeHelper.Inctance?.SendEvent(name, new Dictionary<string, object> { ["level_id"] = level });
}
