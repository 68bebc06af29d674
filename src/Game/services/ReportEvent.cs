/*
 * Gives each game moment a fixed event name and property keys, then passes both through Send to
 * AmplitudeHelper. AnalyticsReport matches several of these strings exactly, among them
 * level_started, used_booster, level_id and booster_name, so a rename has to be made in both
 * classes. No state is kept here, and calls need no particular order.
 */
namespace SlayerCamp.Game;

/// <summary>Turns game moments into named analytics events.</summary>
public sealed class ReportEvent : MonoSingleton<ReportEvent>
{
    private static readonly string[] UpgradeNames = ["Damage", "Speed", "Income"];

    public void ReportLvlStart(int level) => SendLevel("level_started", level);

    public void ReportLvlWin(int level) => SendLevel("level_completed", level);

    public void ReportLvlFail(int level) => SendLevel("level_failed", level);

    public void TrapBarOpen() => Send("trap_bar_open");

    public void TrapBarClose() => Send("trap_bar_close");

    /// <summary>
    /// The level comes from the saved game data at the moment of the call, not from the caller as
    /// in the level events.
    /// </summary>
    public void ReportBoost(string trapName) =>
        Send("used_booster", new Dictionary<string, object> { ["level_id"] = SLS.Data.Game.Level.Value, ["booster_name"] = trapName });

    /// <summary>A Slayer upgrade bought with coins; an index outside the three upgrades gives an empty name.</summary>
    public void ReportSlayerUpgrade(int index)
    {
        var name = index >= 0 && index < UpgradeNames.Length ? UpgradeNames[index] : "";
        // Index 1 sends "booster_Speed_activated"; index 3 sends "booster__activated" with an
        // empty booster_name.
        Send($"booster_{name}_activated", new Dictionary<string, object> { ["booster_name"] = name });
    }

    public void ReportShopOpen() => Send("shop_opened");

    public void ReportShopClose() => Send("shop_closed");

    public void ReporShopSkin() => Send("Shop skins open");

    public void ReporShopTrap() => Send("Shop traps open");

    public void ReportTrapUp(string trapName) => Send("traps_taken", new Dictionary<string, object> { ["item_name"] = trapName });

    public void ReportSkinUp(string trapName) => Send("skins_taken", new Dictionary<string, object> { ["item_name"] = trapName });

    private static void SendLevel(string name, int level) => Send(name, new Dictionary<string, object> { ["level_id"] = level });

    /// <summary>
    /// Without an AmplitudeHelper instance the event is dropped silently, not queued.
    /// </summary>
    private static void Send(string name, IReadOnlyDictionary<string, object>? properties = null) =>
        AmplitudeHelper.Inctance?.SendEvent(name, properties);
}
