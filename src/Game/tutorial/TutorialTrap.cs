namespace SlayerCamp.Game;

/// <summary>
/// The trap stage's start: the first body through stops the Slayer, dims the level, makes the trap bar's
/// buttons usable and points the hand at them, once.
/// </summary>
public sealed class TutorialTrap : MonoBehaviour
{
    public CanvasGroupUI _grayScren = null!;
    public Text _text = null!;
    public Button _Traps = null!;
    public Button _TrapButtom = null!;
    public GameObject _hand = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        _TrapButtom.interactable = true;
        _Traps.interactable = true;
        _grayScren.Show();
        InputSystem.Instance.GetJoystic.isOff = true;
        _hand.SetActive(true);
        _text.text = TutorialTuning.TrapText;
        AmplitudeHelper.Inctance?.SendEvent(TutorialTuning.TrapEvent);
        gameObject.SetActive(false);
    }
}
