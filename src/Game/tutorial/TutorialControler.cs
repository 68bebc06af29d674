using System.Collections;

namespace SlayerCamp.Game;

/// <summary>
/// The referee of a tutorial level: starts the stages its triggers and controls ask for, keeps the pointer on the
/// nearest tutorial survivor, and ends the level when the last one is dead: the first time straight into the next
/// level, later like a won level with a reward.
/// </summary>
public sealed class TutorialControler : MonoSingleton<TutorialControler>
{
    public event Action? OnLevelEnd;
    public int _tutorialN = 1;
    public SceneUI? leveelCanwas;
    public TutorialPointer? _surviversPointer;
    public Text? _tutorialText;
    public SlayerMove _slayer = null!;
    public List<TutorialSurviver> _survivors = new();
    public Transform[] _SafePointStage1 = [];
    private bool isEnd;

    public SlayerMove GetSlayer => _slayer;
    public List<TutorialSurviver> GetSurvivors => _survivors;

    /// <summary>True once the level has ended.</summary>
    public bool IsEnd => isEnd;

    /// <summary>The tutorial survivor in play whose own object the body is, if any.</summary>
    public TutorialSurviver? LookUp(GameObject body)
    {
        foreach (var survivor in _survivors)
            if (survivor.gameObject == body) return survivor;
        return null;
    }

    protected override void Start() => InputSystem.Instance.GetJoystic.isOff = false;

    protected override void OnTriggerEnter(Collider other) => StarTutorial();

    public void StarTutorial()
    {
        _slayer.Rage();
        foreach (var survivor in _survivors) survivor.SetMove();
        SetFirstStage();
        if (_tutorialText is not null) _tutorialText.text = TutorialTuning.KillText;
    }

    public void SetFirstStage() => _survivors[0].SetDestination(_SafePointStage1[0].position);

    public void SetStsecondStage() => InputSystem.Instance.GetJoystic.isOff = false;

    public void TrapMenu()
    {
    }

    public void TrapButton()
    {
    }

    public void KillSurvivor(TutorialSurviver survivor)
    {
        _slayer.RageAnim();
        _survivors.Remove(survivor);
        survivor.enabled = false;
        if (_survivors.Count > 0) return;
        AmplitudeHelper.Inctance?.TutorialNCompleted(_tutorialN);
        EndLevel(true);
    }

    public void EndLevel(bool win)
    {
        // Ended once: a second end routine would skip a level or pay the reward twice.
        if (isEnd) return;
        isEnd = true;
        if (!win) SLS.Data.Game.Coins.Value = SLS.Data.Game.Coins.Value.MinusSaturated(CoinControler.Instance.GetCoin);
        _slayer.GetAnimator.SetTrigger(win ? "Win" : "Lose");
        InputSystem.Instance.GetJoystic.isOff = true;
        OnLevelEnd?.Invoke();
        StartCoroutine(LevelEndDelay());
    }

    private IEnumerator LevelEndDelay()
    {
        yield return new WaitForSeconds(TutorialTuning.EndPause);
        var shown = SLS.Data.Game.TutorialShown;
        if (shown.Value)
        {
            CoinControler.Instance.Coin(TutorialTuning.Reward);
            GameC.Instance.LevelEnd(true);
            AmplitudeHelper.Inctance?.TutorialCompleted();
        }
        else
        {
            shown.Value = true;
            GameC.Instance.TutorialLevel2();
        }
        leveelCanwas?.HideAlpha();
    }

    protected override void LateUpdate()
    {
        if (_surviversPointer is null) return;
        if (_survivors.Count == 0)
        {
            _surviversPointer.Hide();
            return;
        }
        _surviversPointer.SetTarget = _survivors[LevelComtroler.MinDistanse(_slayer.transform.position, _survivors)].transform;
    }
}
