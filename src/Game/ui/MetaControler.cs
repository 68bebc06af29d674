namespace SlayerCamp.Game;

/// <summary>
/// The meta stage's hand-over: on its first frame it gives <see cref="MetaUI"/> the stage's figures and cameras, and
/// the brain on the stage's main camera, since every scene of this game brings its own main camera.
/// </summary>
public sealed class MetaControler : MonoBehaviour
{
    public CameraBrain _cameraBrain = null!;
    public GameObject _menuCamera = null!;
    public GameObject _shopCamera = null!;
    public GameObject _loadingCamera = null!;
    public Transform _killerShop = null!;
    public SlayerMove _ShopSlayer = null!;

    protected override void Start()
    {
        var meta = MetaUI.Instance;
        meta.SetCameraBrain = _cameraBrain;
        meta.SetKillerShop = _killerShop;
        meta.ShopSlayer = _ShopSlayer;
        meta.SetMenuCamera = _menuCamera;
        meta.SetShopCamera = _shopCamera;
        meta.SetLoadingCamera = _loadingCamera;
    }
}
