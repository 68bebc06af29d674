namespace SlayerCamp.Game;

/// <summary>Points the level's virtual camera at the Slayer, or by a scene switch at a survivor figure.</summary>
public sealed class PlaySideInfo : MonoBehaviour
{
    public bool _isSlayer = true;
    public GameObject? _survival;
    public GameObject? _slayer;
    public VirtualCamera _camera = null!;

    protected override void Awake()
    {
        var target = _isSlayer ? _slayer : _survival;
        if (target is null) return;
        _camera.Follow = target.transform;
        _camera.LookAt = target.transform;
    }
}
