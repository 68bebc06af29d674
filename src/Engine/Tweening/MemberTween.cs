namespace SlayerCamp.Engine.Tweening;

/// <summary>
/// A value tween of a member of its target, read and written by accessors that take the target: with static
/// accessors a tween is one object, where a getter and setter closing over the target are three more.
/// </summary>
internal sealed class MemberTween<TOwner, T, TMath> : ValueTween<T, TMath> where TOwner : class where TMath : ITweenMath<T>
{
    private readonly TOwner _owner;
    private readonly Func<TOwner, T> _read;
    private readonly Action<TOwner, T> _write;

    public MemberTween(TOwner owner, Func<TOwner, T> read, Action<TOwner, T> write, T end, float duration) : base(end, duration, owner)
    {
        _owner = owner;
        _read = read;
        _write = write;
    }

    protected override T Read() => _read(_owner);

    protected override void Write(T value) => _write(_owner, value);
}
