namespace SlayerCamp.Engine.Tweening;

/// <summary>A value tween read by a getter and written through a setter.</summary>
internal sealed class DelegateTween<T, TMath> : ValueTween<T, TMath> where TMath : ITweenMath<T>
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;

    public DelegateTween(Func<T> getter, Action<T> setter, T end, float duration, object? target) : base(end, duration, target)
    {
        _getter = getter;
        _setter = setter;
    }

    protected override T Read() => _getter();

    protected override void Write(T value) => _setter(value);
}
