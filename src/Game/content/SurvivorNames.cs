/*
 * A fixed list of fifty distinct display names, kept as plain data with no picking logic of its
 * own.
 */
namespace SlayerCamp.Game;

/// <summary>The pool of player-like names drawn for survivors.</summary>
public static class SurvivorNames
{
    /// <summary>
    /// Readonly protects the reference and not the elements, so code that shuffles or overwrites
    /// entries in place would change the pool for every later reader.
    /// </summary>
    public static readonly string[] Pool =
    [
        "Kevin_99", "MoonPie", "DarkKnight77", "LilMaddie", "Tornado_Joe", "ghostly", "sunny_day", "BigBen",
        "NoobMaster", "frosty", "pixelkid", "Shadow_Fox", "CaptainJack", "lucky7", "Mango", "viper_x",
        "Bubbles", "Rex2010", "stormy", "ProGamer_21", "Luna", "TheWanderer", "ninjaCat", "Zed", "Peanut",
        "Blaze", "CookieMonster", "sk8rboi", "Hazel", "Yuki", "Marco_P", "Tinkerbell", "IronWill",
        "quietstorm", "Dodo", "MrWhiskers", "Pancake", "Sir_Lags", "Nova", "toxic_tom", "Biscuit",
        "Hunter42", "Kiki", "bean_boy", "SlowPoke", "Ziggy", "Maverick", "cupcake", "Ranger_Rick", "Pip",
    ];
}
