namespace SlayerCamp.Game;

/// <summary>
/// Opens the ad network's mediation debugger when the pointer is held on this element for <see cref="timeToOpen"/>
/// seconds; with the development shortcuts on, F3 opens it from the keyboard.
/// </summary>
public sealed class MediationDebuggerEnabler : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    public float timeToOpen = 5;
    private CoroutineItem? _wait;

    public void OnPointerDown(PointerEventData eventData)
    {
        _wait?.Stop();
        _wait = CoroutineTemplate.WaitAndDoCoroutine(this, timeToOpen, Open);
    }

    public void OnPointerUp(PointerEventData eventData) => _wait?.Stop();

    protected override void Update()
    {
        if (DevShortcuts.Enabled && Input.GetKeyDown(KeyCode.F3)) Open();
    }

    private static void Open() => World.Current.Services.Ads.ShowMediationDebugger();
}
