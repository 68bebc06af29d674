using System.Globalization;
using SlayerCamp.Game;

namespace SlayerCamp.App;

/// <summary>Prints one line per purchase in the shop on standard output, like the level ends.</summary>
public static class PurchasePrinter
{
    public static void Attach(TextWriter output)
    {
        void Print(Purchase bought) => output.WriteLine(Line(bought));
        foreach (var shop in EngineObject.FindObjectsOfType<ShopUI>(includeInactive: true)) shop.OnPurchase += Print;
        foreach (var upgrades in EngineObject.FindObjectsOfType<SlayerUpgrade>(includeInactive: true)) upgrades.OnPurchase += Print;
    }

    public static string Line(Purchase bought) => string.Create(CultureInfo.InvariantCulture,
        $"purchase: item={bought.Item} level={bought.Level} price={bought.Price} total-coins={SLS.Data.Game.Coins.Value}");
}
