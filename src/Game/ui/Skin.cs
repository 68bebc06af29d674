namespace SlayerCamp.Game;

/// <summary>
/// Keeps a Slayer model dressed in the worn skin: that skin's weapon and mask on and the others off, the model
/// mirrored for skin 1, and the Slayer material given the skin's texture. Checked every physics step, so a skin
/// chosen anywhere shows on the next one.
/// </summary>
public sealed class Skin : MonoBehaviour
{
    public const int MirroredSkin = 1;

    public GameObject[] _skinsWapon = [];
    public GameObject[] _skinsMask = [];

    protected override void FixedUpdate()
    {
        var worn = Worn();
        if (!_skinsWapon[worn].activeSelf) SetSkin(worn);
    }

    // A saved index past this model's skins (a save from a game with more of them) dresses it in the first.
    private int Worn()
    {
        var index = SLS.Data.Skins.OnCharacterSkin.Value;
        return index >= 0 && index < _skinsWapon.Length ? index : 0;
    }

    private void SetSkin(int index)
    {
        for (var i = 0; i < _skinsWapon.Length; i++)
        {
            _skinsWapon[i].SetActive(i == index);
            _skinsMask[i].SetActive(i == index);
        }
        transform.localScale = index == MirroredSkin ? new Vector3(-1, 1, 1) : Vector3.One;
        // A figure shown without the game-wide controllers (a test's arena) keeps the material as it is.
        if (SettingControler.HasInstance) SettingControler.Instance.SetSlayer(index);
    }
}
