using System.Globalization;

namespace SlayerCamp.Game;

/// <summary>
/// The Slayer's three upgrades (0 damage, 1 speed, 2 income), each bought for 50 coins times its level. After a
/// paid upgrade, while the next one is out of reach, a video offers that next level instead.
/// </summary>
public sealed class SlayerUpgrade : MonoBehaviour
{
    public const int PricePerLevel = 50;

    /// <summary>Names of the upgrades in purchase lines and rewarded placements.</summary>
    public static readonly string[] Names = ["damage", "speed", "income"];

    public Button[] updateButtons = [];
    public Text[] updateText = [];
    public Text[] updateTextButton = [];
    public Button[] updateAddButtons = [];
    public bool[] updateAdd = new bool[3];
    public int addIndex;
    // The level each row's texts were written for: refreshed every physics step, they are rewritten only when it moves.
    private int[] _shownLevels = [];

    /// <summary>Raised after each upgrade bought with coins, with its name, its new level and the price paid.</summary>
    public event Action<Purchase>? OnPurchase;

    private static int[] Levels => SLS.Data.Slayer.UpgradeLvl;
    private static StoredValue<int> Coins => SLS.Data.Game.Coins;

    // Also as the rows come into view, so they never show last visit's prices until the next physics step.
    protected override void OnEnable() => UpdateInfo();

    protected override void FixedUpdate() => UpdateInfo();

    public void UpdateInfo()
    {
        if (_shownLevels.Length != updateButtons.Length) _shownLevels = Enumerable.Repeat(int.MinValue, updateButtons.Length).ToArray();
        for (var i = 0; i < Levels.Length && i < updateButtons.Length; i++)
        {
            var level = Levels[i];
            var price = Cost(level);
            if (_shownLevels[i] != level)
            {
                updateText[i].text = "LEVEL " + level.ToString(CultureInfo.InvariantCulture);
                updateTextButton[i].text = price.ToString(CultureInfo.InvariantCulture);
                _shownLevels[i] = level;
            }
            var affordable = Coins.Value >= price;
            updateButtons[i].interactable = affordable;
            updateAddButtons[i].gameObject.SetActive(!affordable && updateAdd[i]);
        }
    }

    public void UpdateButton(int index)
    {
        var price = Cost(Levels[index]);
        // The button is refreshed once a physics step; a balance spent since then must not go below zero.
        if (price > Coins.Value) return;
        Coins.Value -= price;
        Levels[index] = Levels[index].PlusSaturated(1);
        updateAdd[index] = true;
        SLS.Save();
        UpdateInfo();
        ReportEvent.Instance.ReportSlayerUpgrade(index);
        OnPurchase?.Invoke(new Purchase(Name(index), Levels[index], price));
    }

    public void AddWathc(int index)
    {
        addIndex = index;
        ADController.Instance.ShowReworded(AfterAdd, "slayer_update_" + Name(index));
    }

    private void AfterAdd()
    {
        updateAdd[addIndex] = false;
        Levels[addIndex] = Levels[addIndex].PlusSaturated(1);
        SLS.Save();
    }

    // Widened: a level raised by videos past the saved cap still gets a price that holds at the int limit.
    private static int Cost(int i) => (int)Math.Min((long)i * PricePerLevel, int.MaxValue);

    private static string Name(int index) => index >= 0 && index < Names.Length ? Names[index] : "";
}
