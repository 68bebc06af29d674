namespace SlayerCamp.Engine.Tweening;

/// <summary>A tween running a value of type <typeparamref name="T"/>, whose end can be set again before a restart.</summary>
internal interface IEndValue<in T>
{
    void SetEnd(T end);
}
