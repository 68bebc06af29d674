/*
 * Begin reads the getter and fixes start, end and change; Apply then maps eased progress onto them
 * without reading the getter again.
 */
namespace SlayerCamp.Engine.Tweening;

/// <summary>Runs a value read by a getter to an end value, writing it through a setter.</summary>
internal sealed class ValueTween<T, TMath> : Tween where TMath : ITweenMath<T>
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _endSetting;
    private T _start = default!;
    private T _end = default!;
    private T _change = default!;

    public ValueTween(Func<T> getter, Action<T> setter, T end, float duration, object? target) : base(duration, target)
    {
        _getter = getter;
        _setter = setter;
        _endSetting = end;
    }

    protected override void Begin()
    {
        _start = _getter();
        // A relative setting of 3 on a start of 2 ends at 5.
        _end = relative ? TMath.Add(_start, _endSetting, 1f) : _endSetting;
        _change = TMath.Difference(_start, _end);
    }

    protected override void Apply(float eased, int pass)
    {
        if (LoopType != LoopType.Incremental) pass = 0;
        // Each incremental pass starts where the previous one ended: for 2 to 5, pass 2 runs from
        // 8 to 11.
        var from = pass == 0 ? _start : TMath.Add(_start, _change, pass);
        _setter(TMath.Lerp(from, pass == 0 ? _end : TMath.Add(from, _change, 1f), eased));
    }
}
