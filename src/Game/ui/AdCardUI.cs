namespace SlayerCamp.Game;

/// <summary>
/// The full-screen card of an interstitial or a rewarded video. An interstitial counts down to its close
/// control; a rewarded video counts down to its reward and can be closed at any time, paying nothing before
/// the count ends. Closed with the close control or a close key of <see cref="AdControls"/>; tapping the card body is the ad's click.
/// </summary>
public sealed class AdCardUI : MonoBehaviour
{
    public const string InterstitialTitle = "Advertisement";
    public const string RewardedTitle = "Rewarded video";
    public const string CloseText = "Close";
    public const string CloseEarlyText = "Close (no reward)";
    public const string RewardEarnedText = "Reward earned";

    public GameObject content = null!;
    public Text _title = null!;
    public Text _countdown = null!;
    public Button _body = null!;
    public Button _close = null!;
    public Text _closeLabel = null!;
    private int _shownSeconds = -1;

    private static IAdScreen? Screen => World.Current.Services.AdScreen;

    protected override void Awake()
    {
        _close.onClick.AddListener(() => Screen?.Close());
        _body.onClick.AddListener(() => Screen?.Click());
    }

    protected override void Update()
    {
        var ad = Screen?.Showing;
        if (content.activeSelf != ad is not null) content.SetActive(ad is not null);
        if (ad is null)
        {
            _shownSeconds = -1;
            return;
        }
        var now = World.Current.Clock.Now;
        if (AdControls.ClosePressed(World.Current.Input)) Screen!.Close();
        var canClose = ad.CanClose(now);
        if (_close.gameObject.activeSelf != canClose) _close.gameObject.SetActive(canClose);
        // Texts change once a second, not every frame.
        var seconds = ad.Rewarded ? 0 : (int)MathF.Ceiling(ad.SecondsLeft(now));
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        var rewarded = ad.Kind == AdKind.Rewarded;
        _title.text = rewarded ? RewardedTitle : InterstitialTitle;
        _countdown.text = rewarded
            ? ad.Rewarded ? RewardEarnedText : $"Reward in {seconds}"
            : canClose ? "" : $"Close in {seconds}";
        _closeLabel.text = rewarded && !ad.Rewarded ? CloseEarlyText : CloseText;
    }
}
