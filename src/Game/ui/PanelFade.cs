using System.Collections;

namespace SlayerCamp.Game;

/// <summary>
/// The alpha fade of a panel as one routine that the panel restarts for every fade, so showing and hiding
/// make no new closures, curves or waits. It steps as a linear lerp routine does: the start value within the
/// starting call, one value a frame, the exact end value, the end action, then one zero wait.
/// </summary>
internal sealed class PanelFade : IEnumerator
{
    private readonly Action<float> _apply;
    private readonly AnimationCurve _curve = CoroutineTemplate.LinearCurve;
    private readonly WaitForSeconds _endWait = new(0);
    private float _from, _to, _time, _t;
    private Action? _onEnd;
    private int _phase;
    // Bumped by every restart, so an end action that starts the next fade is not overrun by this one.
    private int _run;

    public PanelFade(Action<float> apply) => _apply = apply;

    public object? Current { get; private set; }

    /// <summary>True once the fade has reached its end value and run its end action.</summary>
    public bool Finished => _phase == 2;

    public float Target => _to;

    public Action? OnEnd => _onEnd;

    /// <summary>Sets up a fade from <paramref name="from"/> to <paramref name="to"/> over <paramref name="time"/> seconds; start it as a routine.</summary>
    public PanelFade Restart(float from, float to, float time, Action? onEnd)
    {
        (_from, _to, _time, _onEnd) = (from, to, time, onEnd);
        _t = 0f;
        _phase = 0;
        _run++;
        Current = null;
        return this;
    }

    public bool MoveNext()
    {
        switch (_phase)
        {
            case 0:
                _phase = 1;
                break;
            case 1:
                _t += Time.deltaTime;
                break;
            default:
                return false;
        }
        if (_t < _time)
        {
            _apply(Mathf.LerpUnclamped(_from, _to, _curve.Evaluate(_t / _time)));
            Current = null;
            return true;
        }
        _apply(Mathf.LerpUnclamped(_from, _to, _curve.Evaluate(1f)));
        var run = _run;
        _onEnd?.Invoke();
        if (run != _run) return false;
        _phase = 2;
        Current = _endWait;
        return true;
    }

    public void Reset() => throw new NotSupportedException();
}
