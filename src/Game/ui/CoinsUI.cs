namespace SlayerCamp.Game;

/// <summary>The saved coin total, kept current in the same call as every change; a gain counts up, a loss shows at once.</summary>
public sealed class CoinsUI : MonoBehaviour
{
    public Text coinsText = null!;

    protected override void Start() => GameC.Instance.OnInitComplite += Init;

    private void Init()
    {
        SLS.Data.Game.Coins.OnValueChanged += SetCoinsText;
        CountingText.Of(coinsText).Show(SLS.Data.Game.Coins.Value);
    }

    public void SetCoinsText(int coinsCount) => CountingText.Of(coinsText).CountTo(coinsCount);
}
