/*
 * Advances the next locked skin each time the panel is shown. Show picks the skin, draws its saved
 * points and starts two coroutines: UpdateProgres adds points, animates the fill and unlocks the
 * skin when full, while ShowUpdate turns the moving fill into the percentage text. A paid video
 * raises _onAddGiweMore, whose handlers run UpdateProgres again with 30 points and remove the add
 * button. The points are saved data, so they carry over between showings, and Hide asks the game
 * for the next level.
 */
using System.Collections;

namespace SlayerCamp.Game;

/// <summary>
/// The panel after the win panel: the next locked skin's picture fills by the saved step per showing, unlocks at
/// 100 points with a burst, and videos add 30 points ("Add 30 to Skin") or put an unlocked skin on ("Open Skin").
/// Closing it moves on to the next level; with every skin open it is skipped.
/// </summary>
public sealed class SkinProgres : CanvasGroupUI
{
    public const string AddPlacement = "Add 30 to Skin";
    public const string OpenPlacement = "Open Skin";
    public const int AddPoints = 30;
    /// <summary>
    /// Becomes the saved step once a skin unlocks, so at a target of 100 the following skin takes
    /// ten showings without videos.
    /// </summary>
    public const int StepAfterUnlock = 10;

    // Shared by the class in the game's description; here it lives in the world like every such value.
    private static readonly WorldSlot<Action?> AddGiweMoreSlot = new();

    public Sprite[] _trueItems = [];
    public Sprite[] _secretItems = [];
    public Text _textProgres = null!;
    /// <summary>
    /// Both the cap on the points and the divisor of the fill.
    /// </summary>
    public int openProgres = 100;
    /// <summary>
    /// Chosen by CheckSkins and kept after the unlock, because Continiue still needs it to put that
    /// same skin on.
    /// </summary>
    public int currentSkin;
    public Image _trueItem = null!;
    public Image _secretItem = null!;
    public Button _addButton = null!;
    public Button _continiue = null!;
    public Button _getSkin = null!;
    public Button _continiueNoAdd = null!;
    public UiBurst _openSkin = null!;
    public Pulse _openPulse = null!;

    /// <summary>Raised when an "Add 30 to Skin" video pays.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1707", Justification = "The notification keeps the name it was given.")]
    public static event Action? _onAddGiweMore
    {
        add => AddGiweMoreSlot.Value += value;
        remove => AddGiweMoreSlot.Value -= value;
    }

    private static SkinData Skins => SLS.Data.Skins;

    protected override void Start()
    {
        // The slot behind the event is static, so OnDestroy must remove both handlers, or a
        // destroyed panel would still be called.
        _onAddGiweMore += Raward;
        _onAddGiweMore += HideAddButton;
    }

    protected override void OnDestroy()
    {
        _onAddGiweMore -= Raward;
        _onAddGiweMore -= HideAddButton;
    }

    public override void Show()
    {
        if (!CheckSkins())
        {
            // With no skin left to fill, the button is pressed in code and the panel itself is not
            // shown.
            _continiueNoAdd.onClick.Invoke();
            return;
        }
        SetData();
        base.Show();
        StartCoroutine(UpdateProgres(Skins.SkinStepProgres.Value));
        StartCoroutine(ShowUpdate());
        _continiueNoAdd.gameObject.SetActive(false);
        _getSkin.gameObject.SetActive(true);
        _addButton.gameObject.SetActive(true);
        // Both buttons wait for the fill; UpdateProgres enables them again when it has finished.
        _addButton.interactable = false;
        _getSkin.interactable = false;
    }

    public override void Hide()
    {
        base.Hide();
        _openSkin.Stop();
        GameC.Instance.NextLevel();
    }

    public void AddGiweMore() => ADController.Instance.ShowReworded(AddGiweMoreSlot.Value, AddPlacement);

    public void AddOpen() => ADController.Instance.ShowReworded(Continiue, OpenPlacement);

    /// <summary>
    /// Marks the skin as claimed, which makes the shop show its select text instead of a video
    /// button.
    /// </summary>
    private void Continiue()
    {
        _continiue.onClick.Invoke();
        Skins.OnCharacterSkin.Value = currentSkin;
        Skins.SkinRewardedOpened[currentSkin] = true;
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Added skin rewarded opened {0}", currentSkin), this);
        SLS.Save();
    }

    public void Raward() => StartCoroutine(UpdateProgres(AddPoints));

    private void HideAddButton() => _addButton.gameObject.SetActive(false);

    public void SkipEnd()
    {
        // Lowered before the click, so the button's listeners already read the smaller level.
        SLS.Data.Game.Level.Value -= 1;
        _continiueNoAdd.onClick.Invoke();
    }

    /// <summary>
    /// Takes the lowest locked index: with skins 0 and 1 open and 2 and 3 locked, it picks 2. When
    /// it returns false, currentSkin is left as it was.
    /// </summary>
    private bool CheckSkins()
    {
        for (var i = 0; i < Skins.OpenSkins.Count; i++)
        {
            if (Skins.OpenSkins[i]) continue;
            currentSkin = i;
            return true;
        }
        return false;
    }

    private void SetData()
    {
        _trueItem.sprite = _trueItems[currentSkin];
        _secretItem.sprite = _secretItems[currentSkin];
        // Starts the picture at the saved points, so the animation shows just the newly added
        // part.
        _secretItem.fillAmount = Normalise(Skins.CurrentItemProgres.Value, openProgres);
    }

    /// <summary>
    /// The float parameters keep the division fractional: 40 of 100 gives 0.4.
    /// </summary>
    private static float Normalise(float value, float max) => Math.Min(value / max, 1f);

    /// <summary>
    /// Waits 0.5 seconds, fills for 2, settles the unlock and the buttons, then offers the plain
    /// continue button 1.8 seconds later.
    /// </summary>
    private IEnumerator UpdateProgres(int step)
    {
        var continueDilay = 1.8f;
        var duration = 2.0f;
        _getSkin.interactable = false;
        _continiue.interactable = false;
        yield return new WaitForSeconds(0.5f);

        var points = Skins.CurrentItemProgres;
        // Points above the target are dropped: 95 plus 10 becomes 100, and the next skin starts
        // from 0.
        points.Value = Math.Min(points.Value.PlusSaturated(step), openProgres);
        _secretItem.TweenFill(Normalise(points.Value, openProgres), duration);
        // Once the target is reached, no more points can be asked for on this skin.
        if (points.Value >= openProgres) _addButton.gameObject.SetActive(false);
        yield return new WaitForSeconds(duration);

        if (points.Value >= openProgres)
        {
            Skins.OpenSkins[currentSkin] = true;
            _openSkin.Play();
            _openPulse.SetPulse();
            SLS.Save();
            // Reset only after the fill has run; the picture is not touched, so it stays full
            // until the next SetData.
            points.Value = 0;
            Skins.SkinStepProgres.Value = StepAfterUnlock;
            SLS.Save();
        }
        _addButton.interactable = true;
        var open = Skins.OpenSkins[currentSkin];
        // Show made this button visible but disabled; it stays only if the skin is open, and
        // disappears otherwise.
        _getSkin.gameObject.SetActive(open);
        _getSkin.interactable = open;
        _continiue.interactable = true;
        yield return new WaitForSeconds(continueDilay);

        _continiueNoAdd.gameObject.SetActive(true);
        ButtonLabels.FadeIn(_continiueNoAdd);
    }

    // Checked every physics step while the panel is up; the line is written again only when its figure moves.
    private IEnumerator ShowUpdate()
    {
        var step = new WaitForFixedUpdate();
        // No real percentage equals this value, so the first pass writes the text.
        var shown = int.MinValue;
        while (true)
        {
            // Rounded down, so 100 appears only when the fill is complete. The figure is in
            // points, which read as a percentage while openProgres is 100.
            var percent = (int)MathF.Floor(_secretItem.fillAmount * openProgres);
            if (percent != shown)
            {
                _textProgres.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}% Open", percent);
                shown = percent;
            }
            yield return step;
        }
    }
}
