namespace SlayerCamp.Game;

/// <summary>Opens the ad network's mediation debugger when the pointer is held on this element for <see cref="timeToOpen"/> seconds.</summary>
public sealed class MediationDebuggerEnabler : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    public float timeToOpen = 5;
    private CoroutineItem? _wait;

    public void OnPointerDown(PointerEventData eventData)
    {
        _wait?.Stop();
        _wait = CoroutineTemplate.WaitAndDoCoroutine(this, timeToOpen, () => World.Current.Services.Ads.ShowMediationDebugger());
    }

    public void OnPointerUp(PointerEventData eventData) => _wait?.Stop();
}
