namespace SlayerCamp.Engine.Tweening;

/// <summary>Runs a value from what it reads when it first plays to an end value; how the value is read and written is the subclass's.</summary>
internal abstract class ValueTween<T, TMath> : Tween, IEndValue<T> where TMath : ITweenMath<T>
{
    private T _endSetting;
    private T _start = default!;
    private T _end = default!;
    private T _change = default!;

    protected ValueTween(T end, float duration, object? target) : base(duration, target) => _endSetting = end;

    public void SetEnd(T end) => _endSetting = end;

    protected abstract T Read();

    protected abstract void Write(T value);

    protected override void Begin()
    {
        _start = Read();
        _end = relative ? TMath.Add(_start, _endSetting, 1f) : _endSetting;
        _change = TMath.Difference(_start, _end);
    }

    protected override void Apply(float eased, int pass)
    {
        if (LoopType != LoopType.Incremental) pass = 0;
        var from = pass == 0 ? _start : TMath.Add(_start, _change, pass);
        Write(TMath.Lerp(from, pass == 0 ? _end : TMath.Add(from, _change, 1f), eased));
    }
}
