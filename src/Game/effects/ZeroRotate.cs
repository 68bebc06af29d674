namespace SlayerCamp.Game;

/// <summary>Keeps an interface element upright while its parents turn: each physics step it undoes its world rotation.</summary>
public sealed class ZeroRotate : MonoBehaviour
{
    public RectTransform rectTransform = null!;
    public RectTransform parentTransform = null!;

    protected override void Start()
    {
        rectTransform = GetComponent<RectTransform>()!;
        parentTransform = GetComponentInParent<RectTransform>()!;
    }

    protected override void FixedUpdate() => transform.Rotate(-parentTransform.transform.eulerAngles);
}
