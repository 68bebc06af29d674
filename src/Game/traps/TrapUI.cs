using System.Collections;
using System.Globalization;

namespace SlayerCamp.Game;

/// <summary>
/// The in-level trap bar: a toggle that opens and closes it, and one button per trap kind with the count
/// still to place in this level. Counts and buttons are refreshed every physics step; the bar can close
/// itself a while after <see cref="CloseDelay"/>. Hidden when the level ends.
/// </summary>
public sealed class TrapUI : CanvasGroupUI
{
    public const string ShowParameter = "Show";

    public Animator _trapAnimator = null!;
    public Animator _trapBarAnimator = null!;
    public Text[] texts = [];
    public Button[] Buttons = [];
    public Button _trapBarButton = null!;
    public float _closeDelay = 5;
    /// <summary>
    /// Kinds open in this level on top of the saved unlocks, by trap index, never saved: the trap lesson opens its
    /// turret here, so a quit during the lesson cannot leave the crossbow unlocked for good.
    /// </summary>
    public bool[] _openThisLevel = [];

    // The count each label shows, so a label is rewritten only when its count changes.
    private int[] shown = [];
    // The timed close, a delayed call bound once rather than a routine made at every trap button press.
    private Action? _closeTimer;

    public bool IsOpen => _trapAnimator.GetBool(ShowParameter);

    protected override void FixedUpdate()
    {
        if (texts.Length == 0) return;
        if (shown.Length != texts.Length) shown = Enumerable.Repeat(-1, texts.Length).ToArray();
        var counts = TrapSpawner.Instance.GetTrapCount;
        var open = SLS.Data.Traps.OpenTraps;
        for (var i = 0; i < texts.Length; i++)
        {
            if (shown[i] != counts[i])
            {
                shown[i] = counts[i];
                texts[i].text = counts[i].ToString(CultureInfo.InvariantCulture);
            }
            Buttons[i].interactable = counts[i] > 0 && (open[i].Value || (i < _openThisLevel.Length && _openThisLevel[i]));
        }
    }

    public void SwapState()
    {
        _trapAnimator.SetBool(ShowParameter, !_trapAnimator.GetBool(ShowParameter));
        _trapBarAnimator.SetBool(ShowParameter, !_trapBarAnimator.GetBool(ShowParameter));
        if (_trapAnimator.GetBool(ShowParameter)) ReportEvent.Instance.TrapBarOpen();
        else ReportEvent.Instance.TrapBarClose();
    }

    /// <summary>Presses the toggle whatever the bar's state, then stops the panel's close timers.</summary>
    public void CloseTrapBar()
    {
        _trapBarButton.onClick.Invoke();
        StopRoutines();
    }

    public void CloseBar()
    {
        if (IsOpen) _trapBarButton.onClick.Invoke();
        StopRoutines();
    }

    public void CloseDelay()
    {
        if (IsOpen) CloseTimer();
        else StopRoutines();
    }

    public void OpenBow() => SLS.Data.Traps.OpenTraps[2].Value = true;

    public void CloseBow() => SLS.Data.Traps.OpenTraps[2].Value = false;

    public void TrapBarReport()
    {
    }

    public void TrapSpawn(string trapName) => ReportEvent.Instance.ReportBoost(trapName);

    private void CloseTimer() => Invoke(_closeTimer ??= CloseTrapBar, _closeDelay);

    // Every close timer goes; a fade the level's end started carries on, or the bar would stay half seen.
    private void StopRoutines()
    {
        StopAllCoroutines();
        FinishFade();
    }

}
