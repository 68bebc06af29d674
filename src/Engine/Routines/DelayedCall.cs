using System.Collections;

namespace SlayerCamp.Engine.Routines;

/// <summary>
/// The routine behind a delayed call: it yields one wait for the delay, then calls the action and ends. The
/// routine runner keeps finished ones and hands them out again, so a started call allocates nothing.
/// </summary>
internal sealed class DelayedCall : IEnumerator
{
    private readonly WaitForSeconds _wait = new(0);
    private Action? _action;
    private bool _waited;

    public object Current => _wait;

    public void Begin(Action action, float delay)
    {
        _action = action;
        _wait.seconds = delay;
        _waited = false;
    }

    public bool MoveNext()
    {
        if (!_waited)
        {
            _waited = true;
            return true;
        }
        var action = _action;
        _action = null;
        action?.Invoke();
        return false;
    }

    /// <summary>Lets go of the action of a call that was stopped before it ran.</summary>
    public void Release() => _action = null;

    public void Reset() => throw new NotSupportedException();
}
