namespace SlayerCamp.Game;

/// <summary>The saved coin total, kept current in the same call as every change.</summary>
public sealed class CoinsUI : MonoBehaviour
{
    public Text coinsText = null!;

    protected override void Start() => GameC.Instance.OnInitComplite += Init;

    private void Init()
    {
        SLS.Data.Game.Coins.OnValueChanged += SetCoinsText;
        SetCoinsText(SLS.Data.Game.Coins.Value);
    }

    public void SetCoinsText(int coinsCount) => coinsText.text = coinsCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
