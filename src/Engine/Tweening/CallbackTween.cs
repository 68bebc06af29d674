namespace SlayerCamp.Engine.Tweening;

/// <summary>A zero-length step of a sequence that only calls back when the sequence passes it going forwards.</summary>
internal sealed class CallbackTween : Tween
{
    public CallbackTween(Action callback) : base(0f, null) => onComplete = callback;

    protected override void Begin() { }

    protected override void Apply(float eased, int pass) { }
}
