using System.Collections;

namespace SlayerCamp.Game;

/// <summary>
/// The win panel: the level's coins, an arrow swinging over a 4 / 3 / 2 scale that the multiply control stops,
/// a claim of the multiplied coins through a rewarded video, and a continue button that fades in 1.8 s after the
/// panel opens or the multiplier is taken. The level's own coins were already paid while it was played.
/// </summary>
public sealed class WinUI : CanvasGroupUI
{
    public const string Placement = "Mulriplayer Reworded";
    public const float ContinueDelay = 1.8f;
    public const float SwingStep = 7f;
    public const float SwingBound = 0.68f;
    public const float SwingInterval = 0.02f;
    // Sines of half the arrow's angle that part the 4, 3 and 2 zones (about 14.9 and 50.9 degrees).
    public const float FourZone = 0.13f;
    public const float ThreeZone = 0.43f;

    public SkinProgres _skinProgres = null!;
    public Button _continueButton = null!;
    public GameObject _multiplyButton = null!;
    public Text _levelCoin = null!;
    public Text _levelMultiplyCoin = null!;
    public RectTransform _arrow = null!;
    public int mult;

    private static int LevelCoins => CoinControler.HasInstance ? CoinControler.Instance.GetCoin : 0;

    public override void Show()
    {
        base.Show();
        _continueButton.interactable = false;
        _continueButton.gameObject.SetActive(false);
        CountUp(_levelCoin, 0, LevelCoins);
        _multiplyButton.SetActive(true);
        StartCoroutine(Swing());
        StartCoroutine(ContinueAfterDelay());
    }

    public void MusltiplyCoin()
    {
        StopAllCoroutines();
        FinishFade();
        StartCoroutine(ContinueAfterDelay());
        mult = 0;
        _multiplyButton.SetActive(false);
        mult = MultiplierAt(MathF.Abs(_arrow.transform.rotation.Z));
        CountUp(_levelMultiplyCoin, LevelCoins, (long)LevelCoins * mult);
    }

    /// <summary>The multiplier for the sine of half the arrow's angle from upright.</summary>
    public static int MultiplierAt(float halfAngleSine) => halfAngleSine < FourZone ? 4 : halfAngleSine < ThreeZone ? 3 : 2;

    public void AddReward() => ADController.Instance.ShowReworded(GatCoin, Placement);

    private void GatCoin()
    {
        _skinProgres.Show();
        TakeRevard();
        Hide();
    }

    /// <summary>Leaves the panel for the skin progress without a video: nothing more is paid.</summary>
    public void Continue()
    {
        _skinProgres.Show();
        Hide();
    }

    public void TakeRevard()
    {
        var coins = SLS.Data.Game.Coins;
        coins.Value = coins.Value.PlusSaturated((int)Math.Clamp((long)LevelCoins * mult, int.MinValue, int.MaxValue));
    }

    private IEnumerator Swing()
    {
        _arrow.transform.localRotation = Quaternion.Identity;
        var diraction = new Vector3(0, 0, SwingStep);
        while (true)
        {
            if (MathF.Abs(_arrow.transform.localRotation.Z) > SwingBound) diraction = -diraction;
            _arrow.transform.Rotate(diraction);
            yield return new WaitForSeconds(SwingInterval);
        }
    }

    private IEnumerator ContinueAfterDelay()
    {
        yield return new WaitForSeconds(ContinueDelay);
        _continueButton.gameObject.SetActive(true);
        _continueButton.interactable = true;
        ButtonLabels.FadeIn(_continueButton);
    }

    // The figures count up as the panel shows them; the saved total is paid only by TakeRevard.
    private static void CountUp(Text text, long from, long to)
    {
        var counter = CountingText.Of(text);
        counter.Show(from);
        counter.CountTo(to);
    }
}
