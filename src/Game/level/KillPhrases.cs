namespace SlayerCamp.Game;

/// <summary>A floating phrase over the Slayer after every kill.</summary>
public sealed class KillPhrases : MonoBehaviour
{
    public const float Height = 10f;

    public TextMesh3D _text = null!;
    public Transform _slayer = null!;
    private Vector3 _startScale;
    private Transform? mainCamera;
    // Made stopped at the start with the delayed shrink's callback and replayed, so a kill, the first too, makes none of them.
    private Tween _grow = null!;
    private Tween _shrink = null!;
    private Action _shrinkLater = null!;
    public string[] phrases = ["Groovy", "More blood", "You can`t hide"];

    private static readonly WorldSlot<KillPhrases?> Slot = new();

    public static KillPhrases? Instance => Slot.Live();

    protected override void Awake() => Slot.Claim(this);

    protected override void Start()
    {
        _startScale = transform.localScale;
        transform.localScale = Vector3.Zero;
        mainCamera = Camera.main?.transform;
        _grow = transform.TweenScale(_startScale, 0.5f);
        _shrink = transform.TweenScale(Vector3.Zero, 1f).SetEase(Ease.InQuint);
        _grow.Kill();
        _shrink.Kill();
        _shrinkLater = Shrink;
    }

    protected override void LateUpdate()
    {
        if (DevShortcuts.Enabled && PanelFocus.GetKeyDown(KeyCode.Space)) ShowText();
        mainCamera ??= Camera.main?.transform;
        if (mainCamera is not null) transform.LookAt(transform.position + mainCamera.forward);
        transform.position = _slayer.position + Vector3.UnitY * Height;
    }

    public void ShowText()
    {
        Tweens.Kill(transform);
        _grow.Restart();
        // The draw's upper bound leaves the last phrase out.
        _text.text = phrases[Random.Range(0, phrases.Length - 1)];
        // A delayed call bound once rather than a new timer routine: every kill shows a phrase.
        Invoke(_shrinkLater, 1.5f);
    }

    private void Shrink() => _shrink.Restart();
}
