using System.Collections;

namespace SlayerCamp.Game;

/// <summary>
/// Switches the meta stage between its menu, shop and loading cameras with the blend times of each move, resets
/// and enrages the figures of the stage, and tells the in-level interface when to come back. The stage's objects
/// are handed over by its <see cref="MetaControler"/> at every load; while no stage is loaded (the meta menu over
/// a finished level) the camera and figure operations leave everything as it is.
/// </summary>
public sealed class MetaUI : MonoSingleton<MetaUI>
{
    public event Action? onLoadLevel;

    public CameraBrain? _cameraBrain;
    public Transform? killerShop;
    public GameObject? menuCamera;
    public GameObject? shopCamera;
    public GameObject? loadingCamera;
    public SlayerMove? ShopSlayer;
    public float inShopBlandTime;
    public float outShopBlandTime = MetaTuning.OutShopBlendTime;

    public CameraBrain SetCameraBrain { set => _cameraBrain = value; }
    public Transform SetKillerShop { set => killerShop = value; }
    public GameObject SetMenuCamera { set => menuCamera = value; }
    public GameObject SetShopCamera { set => shopCamera = value; }
    public GameObject SetLoadingCamera { set => loadingCamera = value; }

    /// <summary>True while the meta stage handed over last is loaded; its objects go with it.</summary>
    public bool StageLoaded => EngineObject.IsAlive(menuCamera);

    public void ToShopCamera()
    {
        if (!StageLoaded) return;
        SetBlendTime(inShopBlandTime);
        killerShop!.rotation = Quaternion.Identity;
        menuCamera!.SetActive(false);
        loadingCamera!.SetActive(false);
        shopCamera!.SetActive(true);
    }

    public void ToManuCamera()
    {
        if (!StageLoaded) return;
        shopCamera!.SetActive(false);
        menuCamera!.SetActive(true);
        loadingCamera!.SetActive(false);
        StartCoroutine(Bland());
    }

    public void ToLoadingCamera()
    {
        if (!StageLoaded) return;
        menuCamera!.SetActive(false);
        loadingCamera!.SetActive(true);
    }

    /// <summary>Raises <see cref="onLoadLevel"/>; the player search calls it as it closes.</summary>
    public void ShowLevelUI() => onLoadLevel?.Invoke();

    public void RageAnim()
    {
        if (EngineObject.IsAlive(ShopSlayer)) ShopSlayer!.RageAnim();
    }

    private IEnumerator Bland()
    {
        yield return new WaitForSeconds(MetaTuning.BlendSwitchDelay);
        SetBlendTime(outShopBlandTime);
    }

    // The stage may have gone by the time the blend routine sets its time.
    private void SetBlendTime(float seconds)
    {
        if (EngineObject.IsAlive(_cameraBrain)) _cameraBrain!.DefaultBlendTime = seconds;
    }
}
