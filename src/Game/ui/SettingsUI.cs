using System.Collections;

namespace SlayerCamp.Game;

/// <summary>
/// The gear of the persistent interface and its drop-down with the sound and vibration toggles; each toggle flips
/// its saved setting and shows its on or off icon, and the vibration toggle switches haptics too. G (or a gamepad's
/// select button) opens and closes the drop-down; while it is open its focus holds the keys.
/// </summary>
public sealed class SettingsUI : MonoBehaviour
{
    public const float FadeTime = 0.2f;
    public const float GearTurn = 50f;
    public const float GearTime = 0.3f;

    public Sprite soundOn = null!;
    public Sprite soundOff = null!;
    public Sprite vibrationOn = null!;
    public Sprite vibrationOff = null!;
    public Button soundButton = null!;
    public Button vibrationButton = null!;
    public Image underlayImage = null!;
    public Image settings = null!;
    public Image sound = null!;
    public Image vibration = null!;
    public bool settingsOpened;
    public PanelFocus? focus;

    private static SettingsData Settings => SLS.Data.Settings;

    protected override void Start() => Init();

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.G) && !Input.GetKeyDown(KeyCode.GamepadSelect)) return;
        // Open over the level console, the drop-down would take its keys from under it.
        if (settings.gameObject.activeInHierarchy && !PanelFocus.HeldElsewhere(focus)) OnClickOnSettings();
    }

    public void Init()
    {
        sound.sprite = Settings.SoundEnabled.Value ? soundOn : soundOff;
        vibration.sprite = Settings.VibrationEnabled.Value ? vibrationOn : vibrationOff;
    }

    public void OnClickOnSettings()
    {
        settingsOpened = !settingsOpened;
        var skins = SLS.Data.Skins.OpenSkins;
        for (var i = 0; i < skins.Count; i++) Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}){1}", i, skins[i] ? "True" : "False"), this);
        StopAllCoroutines();
        StartCoroutine(OpenClose(settingsOpened));
        TakeKeys(settingsOpened);
    }

    public void OnSoundClick()
    {
        var enabled = Settings.SoundEnabled;
        enabled.Value = !enabled.Value;
        sound.sprite = enabled.Value ? soundOn : soundOff;
    }

    public void OnVibrationClick()
    {
        // This holds the setting object rather than a copy of its bool, so assigning Value changes
        // the saved data and the lines below read the new state.
        var enabled = Settings.VibrationEnabled;
        enabled.Value = !enabled.Value;
        vibration.sprite = enabled.Value ? vibrationOn : vibrationOff;
        Taptic.tapticOn = enabled.Value;
    }

    public void ShowSettingsButton() => settings.gameObject.SetActive(true);

    public void HideSettingsButton()
    {
        settings.gameObject.SetActive(false);
        StopAllCoroutines();
        StartCoroutine(OpenClose(false));
        TakeKeys(false);
    }

    private void TakeKeys(bool open)
    {
        if (focus is null) return;
        focus.enabled = open;
        if (open) focus.Hold();
    }

    private IEnumerator OpenClose(bool open)
    {
        var time = FadeTime;
        var t = 0f;
        var r = transform.eulerAngles;
        // The target is an absolute angle built from this object's own rotation, not the gear's:
        // with a resting Z of 0, opening aims at -50 and closing at +50.
        var turned = new Vector3(r.X, r.Y, r.Z + (open ? -GearTurn : GearTurn));
        settings.transform.TweenRotate(turned, GearTime).SetEase(Ease.OutSine);
        // The button must be active before the fade so that it can be seen appearing; on closing
        // it is switched off only after the alpha has reached 0.
        if (open) vibrationButton.gameObject.SetActive(true);
        while (t < time)
        {
            t += Time.deltaTime;
            SetAlpha(open ? t / time : 1 - t / time);
            yield return null;
        }
        // The last frame can carry t past the fade time, so the loop may end on an alpha outside 0
        // to 1; this sets the exact end value.
        SetAlpha(open ? 1 : 0);
        if (open) yield break;
        settings.transform.TweenRotate(turned, GearTime).SetEase(Ease.OutSine);
        vibrationButton.gameObject.SetActive(false);
    }

    private void SetAlpha(float a)
    {
        foreach (var image in new[] { sound, vibration, soundButton.targetGraphic, vibrationButton.targetGraphic, underlayImage })
            if (image is not null) image.color = image.color.WithAlpha(a);
    }
}
