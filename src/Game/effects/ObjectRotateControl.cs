namespace SlayerCamp.Game;

/// <summary>A turn by <see cref="_rotateValue"/> every <see cref="_rotateSpeed"/> seconds, once or for ever; it adds to other turns of the object.</summary>
public sealed class ObjectRotateControl : MonoBehaviour
{
    public bool _isLoop;
    public Ease _rotateEaseType = Ease.Linear;
    public Vector3 _rotateValue;
    public float _rotateSpeed;
    public Sequence? _rotateSequence;

    protected override void Awake()
    {
        _rotateSequence = Tweens.Sequence(this).Append(transform.TweenRotateBy(_rotateValue, _rotateSpeed).SetEase(_rotateEaseType));
        if (_isLoop) _rotateSequence.SetLoops(-1);
    }
}
