using System.Collections;
using System.Globalization;
using System.Text;

namespace SlayerCamp.Game;

/// <summary>
/// The player search before a level: the search line with its dots and the counter line climbing from one player
/// to the target in steps of 0.4 to 0.5 s, then "Players found"; 1.5 s after the count is full it starts the level
/// load and closes. Nothing is searched: the counts and waits are local.
/// </summary>
public sealed class LoadingUI : CanvasGroupUI
{
    public const string CounterFormat = "Player found {0,2}/{1,-2}";
    public const float DotsStep = 0.5f;
    public const float ShortestStep = 0.4f;
    public const float LongestStep = 0.5f;
    public const float CloseDelay = 1.5f;
    private static readonly CompositeFormat CounterLine = CompositeFormat.Parse(CounterFormat);

    public Text _playerLoading = null!;
    public Text _textLoading = null!;
    public string _searchingText = "Searching for players";
    public string _foundText = "Players found";
    public bool inSearch = true;
    public int targetPlayersCounter = 4;

    /// <summary>The count reached by the running search (1 as it starts).</summary>
    public int playersLoaded { get; private set; }

    // The panel starts as the scene builds it; hideOnInit has no say.
    protected override void Start() => GameC.Instance.OnLevelStartLoading += EndUnasked;

    protected override void OnDestroy()
    {
        if (GameC.HasInstance) GameC.Instance.OnLevelStartLoading -= EndUnasked;
    }

    public override void Show()
    {
        _playerLoading.text = Counter(1);
        inSearch = true;
        base.Show();
        StartCoroutine(SearchProgres());
        StartCoroutine(LoadingPlayer());
    }

    public override void Hide()
    {
        End();
        GameC.Instance.LoadLevel();
    }

    // The head-up widgets come back for the level and the panel fades.
    private void End()
    {
        MetaUI.Instance.ShowLevelUI();
        MenuUI.Instance.ShowOnLoading();
        base.Hide();
    }

    // A level started from elsewhere (the level console) ends the search without a second load at its close.
    private void EndUnasked(int counter)
    {
        if (IsShowing) End();
    }

    private string Counter(int found) => string.Format(CultureInfo.InvariantCulture, CounterLine, found, targetPlayersCounter);

    private IEnumerator SearchProgres()
    {
        var dalay = new WaitForSeconds(DotsStep);
        while (true)
        {
            if (!inSearch)
            {
                _textLoading.text = _foundText;
                yield break;
            }
            _textLoading.text = _searchingText + ".  ";
            yield return dalay;
            _textLoading.text = _searchingText + ".. ";
            yield return dalay;
            _textLoading.text = _searchingText + "...";
            yield return dalay;
        }
    }

    private IEnumerator LoadingPlayer()
    {
        playersLoaded = 1;
        inSearch = true;
        yield return new WaitForSeconds(Random.Range(ShortestStep, LongestStep));
        while (true)
        {
            playersLoaded++;
            _playerLoading.text = Counter(playersLoaded);
            if (playersLoaded >= targetPlayersCounter)
            {
                inSearch = false;
                yield return new WaitForSeconds(CloseDelay);
                Hide();
                yield break;
            }
            yield return new WaitForSeconds(Random.Range(ShortestStep, LongestStep));
        }
    }
}
