using System.Globalization;

namespace SlayerCamp.Game;

/// <summary>
/// The developer console: a typed level number (1-based, as players see it) is saved as the counter and loaded.
/// It refuses a number below 1, for which no level exists, one above the highest counter a tester may jump to,
/// anything that is not a whole number, and a load while another is under way, with a line on the panel instead.
/// F4 opens and closes it (F2 is the inspector's key, Escape the pause panel's); while it is open its buttons hold the keys.
/// </summary>
public sealed class QAConsole : MonoBehaviour
{
    public const string NotANumber = "Type a level number";
    public const string StillLoading = "Wait: a scene is still loading";

    public static string NoSuchLevel(int level) => string.Create(CultureInfo.InvariantCulture, $"There is no level {level}: levels start at 1");

    public static string TooHigh(int level) => string.Create(CultureInfo.InvariantCulture, $"There is no level {level}: the highest is {FlowTuning.MaxLevelCounter + 1}");

    public Button showQAConsoleButton = null!;
    public GameObject qaPanel = null!;
    public InputField levelInputField = null!;
    public Button loadLevelButton = null!;
    public bool isOpen;
    public Text message = null!;
    private bool _loading;

    protected override void Start()
    {
        loadLevelButton.onClick.AddListener(LoadLevel);
        showQAConsoleButton.onClick.AddListener(OpenConsole);
        LevelsController.Instance.OnLevelLoadingStart += () => _loading = true;
        GameC.Instance.OnLevelLoaded += _ => _loading = false;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.F4)) OpenConsole();
    }

    public void OpenConsole()
    {
        isOpen = !isOpen;
        qaPanel.SetActive(isOpen);
        message.text = "";
        if (!isOpen) return;
        levelInputField.ActivateInputField();
        qaPanel.GetComponent<PanelFocus>()?.Hold();
    }

    public void LoadLevel()
    {
        var entry = levelInputField.text;
        if (!int.TryParse(entry, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var level))
        {
            message.text = NotANumber;
            return;
        }
        if (level < 1)
        {
            message.text = NoSuchLevel(level);
            return;
        }
        // A level load started now would be undone by the scene still on its way (the meta scene at start-up).
        if (_loading)
        {
            message.text = StillLoading;
            return;
        }
        if (level > FlowTuning.MaxLevelCounter + 1)
        {
            message.text = TooHigh(level);
            return;
        }
        isOpen = false;
        qaPanel.SetActive(false);
        SLS.Data.Game.Level.Value = level - 1;
        SLS.Save();
        GameC.Instance.LoadLevel();
    }

    /// <summary>Steps the typed number by <paramref name="step"/>, so a gamepad can choose a level too.</summary>
    public void Step(int step)
    {
        var now = int.TryParse(levelInputField.text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
        levelInputField.text = Math.Max(1, now + step).ToString(CultureInfo.InvariantCulture);
    }
}
