/*
 * Keeps two labels in step with the level-loaded event and the saved coin value: Start subscribes,
 * then fills both from the save so they are right before the first event, and OnDestroy takes the
 * handlers off.
 */
namespace SlayerCamp.Game;

/// <summary>The head-up line: the level shown to the player (counter + 1) and the coin balance.</summary>
public sealed class LevelHud : MonoBehaviour
{
    public Text _level = null!;
    public Text _coins = null!;

    protected override void Start()
    {
        GameC.Instance.OnLevelLoaded += Show;
        SLS.Data.Game.Coins.OnValueChanged += ShowCoins;
        Show(SLS.Data.Game.Level.Value);
        ShowCoins(SLS.Data.Game.Coins.Value);
    }

    protected override void OnDestroy()
    {
        // Each singleton is checked separately, so one being gone does not keep the other's
        // handler attached.
        if (GameC.HasInstance) GameC.Instance.OnLevelLoaded -= Show;
        if (SaveLoadSystem.HasInstance) SLS.Data.Game.Coins.OnValueChanged -= ShowCoins;
    }

    private void Show(int counter) => _level.text = $"Level {counter + 1}";

    private void ShowCoins(int coins) => _coins.text = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
