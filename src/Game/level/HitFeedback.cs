namespace SlayerCamp.Game;

/// <summary>
/// What a survivor's hurt looks and sounds like beyond its flicker and the camera shake: a short scale punch of
/// the figure that shows in a still frame, a thump where it was hit, and for a kill a heavier blow and, a moment
/// later, the body falling.
/// </summary>
public sealed class HitFeedback : MonoBehaviour
{
    public const float PunchScale = 1.22f;
    public const float PunchTime = 0.18f;
    public const float FallDelay = 0.45f;

    /// <summary>The figure that swells; its scale at the first frame is its rest.</summary>
    public Transform _figure = null!;
    private Vector3 _rest = Vector3.One;
    private float _punchLeft;

    protected override void Start() => _rest = _figure.localScale;

    /// <summary>Called by the survivor on every hit it takes; a kill swells no figure (it is a ragdoll from now on).</summary>
    public void Hurt(bool killed)
    {
        var at = transform.position;
        if (killed)
        {
            // The body falls at its rest size: a swell left running would resize the ragdoll's shapes every step of its fall.
            _punchLeft = 0;
            _figure.localScale = _rest;
            Sounds.PlayAt(SoundCue.Kill, at);
            Sounds.PlayAt(SoundCue.BodyFall, at, 0.8f, FallDelay);
            return;
        }
        Sounds.PlayAt(SoundCue.Hit, at);
        _punchLeft = PunchTime;
    }

    protected override void LateUpdate()
    {
        if (_punchLeft <= 0) return;
        _punchLeft = MathF.Max(0, _punchLeft - Time.deltaTime);
        // Up fast, back slower: the swell peaks a quarter of the way through.
        var t = 1 - _punchLeft / PunchTime;
        var swell = t < 0.25f ? t / 0.25f : 1 - (t - 0.25f) / 0.75f;
        _figure.localScale = _rest * (1 + (PunchScale - 1) * swell);
    }
}
