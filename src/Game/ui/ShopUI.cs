/*
 * Draws the shop from the saved trap and skin data and writes purchases and claims back to it.
 * Show refreshes both pages before the panel appears. Buying goes through UpdateTrap, which takes
 * the coins, raises the slot's statistics and level, redraws the rows and then raises OnPurchase.
 * A skin claim runs from OpenForReward through the video's callback to OpenSkin, which saves and
 * redraws. The widget arrays run parallel to the saved lists, so an index means the same trap slot
 * or skin in both, and slot 3 is the hypnosis trap.
 */
using System.Globalization;

namespace SlayerCamp.Game;

/// <summary>
/// The shop of the meta menu. The traps page has a row per trap slot (locked with its unlock condition, or its
/// level, statistic and next price) and the three videos that open the hypnosis trap; the skins page has a cell
/// per skin (locked, claimable for a video, or claimed and wearable). Everything shown is read again from the
/// saved state on each showing and after each change.
/// </summary>
public sealed class ShopUI : CanvasGroupUI
{
    public const string HypnoPlacement = "hypno_trap";
    public const string SkinPlacement = "open_skin";

    /// <summary>Coins the development shortcut adds per frame while Space is held.</summary>
    public const int DevCoinsPerFrame = 10_000_000;

    /// <summary>Names of the trap slots in purchase lines and analytics.</summary>
    public static readonly string[] TrapNames = ["bear_trap", "mine", "crossbow", "hypnosis"];

    /// <summary>
    /// Indexed by trap slot. UpdateInfo skips entry 0, so a locked first slot keeps the text it
    /// already has.
    /// </summary>
    private static readonly string[] LockedTexts = ["", "Unlock Lvl 2", "Unlock Lvl 8", "Unlock 3 Video"];

    public Button _trapBotton = null!;
    /// <summary>
    /// Videos needed to open slot 3. UpdateInfo writes its own "/3" and LockedTexts names 3 as
    /// well, so a change here has to go with both.
    /// </summary>
    public int _hypnoopenOpenNamber = 3;
    public Button _hypnoopenOpenBotton = null!;
    public Text _hypnoopenOpenText = null!;
    public Button[] _skinLockButton = [];
    public GameObject[] _skinLock = [];
    public GameObject[] _skinSelect = [];
    public Button[] _videoButton = [];
    public GameObject[] _selectText = [];
    public GameObject[] _trapsLock = [];
    public Text[] _trapsStats = [];
    public Text[] _trapsLevel = [];
    public GameObject[] _updateArrow = [];
    public Text[] _updateText = [];
    public Button[] _updateButton = [];

    /// <summary>Raised after each trap upgrade bought, with the slot's name, its new level and the price paid.</summary>
    public event Action<Purchase>? OnPurchase;

    private static TrapData Traps => SLS.Data.Traps;
    private static SkinData Skins => SLS.Data.Skins;
    private static StoredValue<int> Coins => SLS.Data.Game.Coins;

    public override void Show()
    {
        RefreshSkins();
        UpdateInfo();
        base.Show();
    }

    /// <summary>
    /// Only the price is checked here; that the slot is open and below its limit is kept by
    /// UpdateInfo, which disables the button otherwise. With 120 coins, a price of 100 and a step
    /// of 50, the call leaves 20 coins and a next price of 150.
    /// </summary>
    public void UpdateTrap(int index)
    {
        var price = Traps.UpdateCost[index].Value;
        // Checked again here: a balance that moved since the last refresh must never be driven below zero.
        if (price > Coins.Value) return;
        Coins.Value -= price;
        // The step is added to the price just paid, and the sum saturates so that a very high
        // price cannot wrap round to a negative one.
        Traps.UpdateCost[index].Value = price.PlusSaturated(Traps.UpdateStepCost[index].Value);
        switch (index)
        {
            case 0: UpTrap(); break;
            case 1: UpMina(); break;
            case 2: UpBow(); break;
            case 3: UpHypno(); break;
        }
        // Raised before the redraw and the event, so both carry the new level, while the event's
        // price stays the one paid and not the next one.
        Traps.TrapLevels[index].Value = Traps.TrapLevels[index].Value.PlusSaturated(1);
        UpdateInfo();
        OnPurchase?.Invoke(new Purchase(index < TrapNames.Length ? TrapNames[index] : "", Traps.TrapLevels[index].Value, price));
    }

    public void AddHypno() => ADController.Instance.ShowReworded(OpenHypno, HypnoPlacement);

    /// <summary>
    /// Counts one watched video. With the limit at 3, a counter going from 2 to 3 opens slot 3, and
    /// the redraw then hides the video button and shows the trap's row as open.
    /// </summary>
    public void OpenHypno()
    {
        Traps.HypnoopenOpenCaunter.Value = Traps.HypnoopenOpenCaunter.Value.PlusSaturated(1);
        if (Traps.HypnoopenOpenCaunter.Value >= _hypnoopenOpenNamber) Traps.OpenTraps[3].Value = true;
        UpdateInfo();
        SLS.Save();
    }

    /// <summary>
    /// Presses the page's tab button in code, so whatever listens to a real click runs here too.
    /// </summary>
    public void ShowTraps() => _trapBotton.onClick.Invoke();

    /// <summary>
    /// Puts a skin on; the Skin component reads the saved index at its next physics step and
    /// dresses the model. With skins 0 and 2 open and 2 chosen, only button 0 stays clickable: 1 is
    /// locked and 2 is already worn.
    /// </summary>
    public void SetSkin(int index)
    {
        Skins.OnCharacterSkin.Value = index;
        for (var i = 0; i < _skinLock.Length; i++)
        {
            _skinLockButton[i].interactable = Skins.OpenSkins[i] && i != Skins.OnCharacterSkin.Value;
            _skinSelect[i].SetActive(i == Skins.OnCharacterSkin.Value);
        }
    }

    /// <summary>
    /// The skin is opened inside the callback alone, so a call that finds no video ready changes
    /// nothing.
    /// </summary>
    public void OpenForReward(int index)
    {
        var rewarded = AppLovinHelper.Rewarded;
        if (rewarded is null || !rewarded.IsReady()) return;
        AmplitudeHelper.Inctance?.RewardedStarted(SkinPlacement);
        rewarded.Show(() =>
        {
            AmplitudeHelper.Inctance?.RewardedComplete(SkinPlacement);
            ADController.Instance.SetNextInterstitialShowTime();
            OpenSkin(index);
        });
    }

    /// <summary>
    /// A locked skin shows its lock, an open but unclaimed one its video button, and a claimed one
    /// its select text.
    /// </summary>
    private void RefreshSkins()
    {
        Log.Info(Skins.OnCharacterSkin.Value.ToString(CultureInfo.InvariantCulture), this);
        for (var i = 0; i < _skinLock.Length; i++)
        {
            var open = Skins.OpenSkins[i];
            _skinLock[i].SetActive(!open);
            _skinLockButton[i].interactable = open;
            _skinSelect[i].SetActive(i == Skins.OnCharacterSkin.Value);
            // Turned off first for the locked skins, which neither branch below reaches.
            SetVideo(i, false);
            Log.Info("START " + i.ToString(CultureInfo.InvariantCulture), this);
            if (Skins.SkinRewardedOpened[i])
            {
                Log.Info("YO", this);
                _selectText[i].SetActive(true);
                SetVideo(i, false);
            }
            else if (open)
            {
                Log.Info("YO 2222", this);
                SetVideo(i, true);
                _selectText[i].SetActive(false);
            }
        }
    }

    private void SetVideo(int skin, bool on)
    {
        _videoButton[skin].gameObject.SetActive(on);
        _videoButton[skin].interactable = on;
    }

    /// <summary>
    /// Rewrites each row from the saved values, so it has to run after any change to coins, prices,
    /// levels or open slots, or the buttons would offer what can no longer be bought.
    /// </summary>
    private void UpdateInfo()
    {
        var coins = Coins.Value;
        for (var i = 0; i < _trapsLock.Length; i++)
        {
            var open = Traps.OpenTraps[i].Value;
            var level = Traps.TrapLevels[i].Value;
            var max = Traps.TrapMaxLevels[i].Value;
            var cost = Traps.UpdateCost[i].Value;
            _trapsLock[i].SetActive(!open);
            _trapsLevel[i].gameObject.SetActive(open);
            _trapsStats[i].gameObject.SetActive(open);
            // The limit is inclusive: with a maximum of 5, level 5 can still be upgraded, and the
            // level 6 it reaches shows as "Lvl MAX" and disables the button.
            LevelInfo(i, level <= max);
            var canUpgrade = open && cost <= coins && level <= max;
            _updateButton[i].interactable = canUpgrade;
            _updateArrow[i].SetActive(canUpgrade);
            if (open) _updateText[i].text = cost.ToString(CultureInfo.InvariantCulture);
            else if (i > 0 && i < LockedTexts.Length) _updateText[i].text = LockedTexts[i];
        }
        var hypnoOpen = Traps.OpenTraps[3].Value;
        _hypnoopenOpenBotton.gameObject.SetActive(!hypnoOpen);
        if (!hypnoOpen) _hypnoopenOpenText.text = Traps.HypnoopenOpenCaunter.Value.ToString(CultureInfo.InvariantCulture) + "/3";
        Stat(0, "DMG:", Traps.TrapDamage.Value);
        Stat(1, "DMG:", Traps.MinaDamage.Value);
        Stat(2, "DMG:", Traps.BowDamage.Value);
        Stat(3, "RAD:", Traps.HypnotyzerRadius.Value);
    }

    private void LevelInfo(int index, bool flag) =>
        _trapsLevel[index].text = flag ? "Lvl " + Traps.TrapLevels[index].Value.ToString(CultureInfo.InvariantCulture) : "Lvl MAX";

    private void Stat(int row, string prefix, float value)
    {
        // A panel with fewer rows than there are statistics skips the extra ones.
        if (row < _trapsStats.Length) _trapsStats[row].text = prefix + value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The four Up methods change saved statistics only; UpdateTrap has taken the price before and
    /// redraws after. The mine and crossbow rows show damage, so their radius and ammo gains do not
    /// appear in the shop.
    /// </summary>
    private static void UpTrap() => Traps.TrapDamage.Value += 5f;

    private static void UpMina()
    {
        Traps.MinaDamage.Value += 5f;
        Traps.MinaRadius.Value += 1f;
    }

    private static void UpBow()
    {
        Traps.BowAmmo.Value = Traps.BowAmmo.Value.PlusSaturated(1);
        Traps.BowDamage.Value += 1f;
        Traps.BowRadius.Value += 1f;
    }

    private static void UpHypno() => Traps.HypnotyzerRadius.Value += 2f;

    /// <summary>
    /// Sets both flags, since RefreshSkins reads the claimed flag to swap the video button for the
    /// select text and the open flag to lift the lock. The claimed skin is also put on at once.
    /// </summary>
    private void OpenSkin(int index)
    {
        Skins.SkinRewardedOpened[index] = true;
        Skins.OpenSkins[index] = true;
        Skins.OnCharacterSkin.Value = index;
        // The flags are list entries, which only a write of the whole document keeps.
        SLS.Save();
        RefreshSkins();
        UpdateInfo();
    }

    protected override void Update()
    {
        if (DevShortcuts.Enabled && content.activeInHierarchy && PanelFocus.GetKey(KeyCode.Space))
            Coins.Value = Coins.Value.PlusSaturated(DevCoinsPerFrame);
    }
}
