/*
 * Builds the shop's widgets once and hands them to the components that run them: ShopUI gets the
 * trap and skin arrays, SlayerUpgrade the upgrade arrays, ShopTabs the pages and tabs. Create
 * makes the shade, the sheet, the empty pages and the tabs, then each page method fills its page
 * and adds its buttons to one shared list, which goes to PanelFocus at the end. Arrays are matched
 * by index, so names, titles, icons and rows must keep the same order. Clicks go out to those
 * components, and their OnPurchase events come back to flash the row that was bought.
 */
namespace SlayerCamp.Game;

/// <summary>
/// The shop between levels: a sheet over the lower part of the screen (the shop figure stands above it) with
/// three tabs: the traps page, the Slayer's upgrades and the skins page, and the way back to the menu
/// (<see cref="ShopDoor.Back"/>, also on Backspace and the gamepad's east button).
/// </summary>
public static class ShopPanelUi
{
    /// <summary>
    /// The three tab texts also name the tabs' objects, so rewording one renames its object.
    /// </summary>
    public const string TrapsTab = "Traps";
    public const string SlayerTab = "Slayer";
    public const string SkinsTab = "Skins";
    public const string WearLabel = "Wear";
    public const string WornLabel = "Worn";
    public const string ClaimLabel = "Claim";
    public const string FreeLabel = "Free";

    /// <summary>
    /// Object names in the hierarchy, apart from the texts players read above. The price button is
    /// made as Upgrade; the Slayer page renames its own to Buy.
    /// </summary>
    public const string UpgradeName = "Upgrade";
    public const string BuyName = "Buy";
    public const string VideoName = "Video";
    public const string WearName = "Wear";
    public const string PriceName = "Price";

    public static readonly string[] TrapTitles = ["Bear trap", "Mine", "Crossbow", "Hypnosis"];
    public static readonly string[] UpgradeTitles = ["Damage", "Speed", "Income"];
    /// <summary>
    /// Fixed text: a change to what an upgrade gives per level must be repeated here.
    /// </summary>
    public static readonly string[] UpgradeHints = ["+0.1 damage a level", "+0.1 speed a level", "+10% coins a level"];
    /// <summary>
    /// Also sent with the report when a skin is worn, so a new title changes the reported name too.
    /// </summary>
    public static readonly string[] SkinTitles = ["Classic", "Devil", "Phantom"];

    public static readonly Vector2 SheetSize = new(700, 790);
    public static readonly Vector2 PageSize = new(680, 590);
    private const float RowWidth = 680;
    // A button's label keeps this far from its edges; a price starts right of its coin.
    private const float LabelInset = 8;
    /// <summary>
    /// The coin is 44 wide and centred at 34, so it ends at 56 and the price starts 6 after it.
    /// </summary>
    private const float PriceLeft = 62;
    // The sheet's bottom edge above the screen's.
    private const float SheetFloor = 10;
    private static readonly Vector2 BackSize = new(200, 76);
    private static readonly Color StageShade = Palette.PanelBackdrop.WithAlpha(0.3f);
    private static readonly Color Dim = new(0.78f, 0.8f, 0.86f);

    /// <summary>Builds the shop panel, hidden; its back control goes through <paramref name="door"/>.</summary>
    public static ShopUI Create(Transform parent, ShopDoor door)
    {
        // The backdrop only takes the touches; the light shade round the sheet lets the shop figure show through.
        var shop = BetweenLevelsUi.Panel<ShopUI>("Shop", parent, Palette.Clear);
        var content = shop.content.transform;
        ShadeAroundSheet(content);
        var sheet = Widgets.Element("Sheet", content, new Vector2(0.5f, 0), new Vector2(0, SheetSize.Y / 2 + SheetFloor), SheetSize);
        UiParts.Image(sheet, Palette.HudPlate, Icons.RoundedPanel);

        // In tab order: the index a tab passes to Open picks the page here.
        var pages = new[] { Page("TrapsPage", sheet), Page("SlayerPage", sheet), Page("SkinsPage", sheet) };
        var tabs = sheet.gameObject.AddComponent<ShopTabs>();
        tabs._pages = pages.Select(p => p.gameObject).ToArray();
        tabs._openColor = Palette.ButtonMain;
        tabs._shutColor = Palette.ButtonPlain;
        tabs._tabs =
        [
            Tab(sheet, TrapsTab, 0.18f, () => { tabs.Open(0); ReportEvent.Instance.ReporShopTrap(); }),
            Tab(sheet, SlayerTab, 0.5f, () => tabs.Open(1)),
            Tab(sheet, SkinsTab, 0.82f, () => { tabs.Open(2); ReportEvent.Instance.ReporShopSkin(); }),
        ];
        shop._trapBotton = tabs._tabs[0];

        // Starts with the tabs, then takes the buttons of all three pages, open or not, and the
        // back button last; the focus gets them in this order.
        var buttons = new List<Button>(tabs._tabs);
        TrapsPage(shop, pages[0], buttons);
        SlayerPage(pages[1], buttons);
        SkinsPage(shop, pages[2], buttons);
        // Called directly, not through the tab's click, so building the shop reports no visit to
        // the traps page. It comes after the tabs' arrays and colours are set.
        tabs.Open(0);

        // Top left under the head-up line, where a level's restart sits: the bottom of the screen is the banner's.
        var back = UiParts.Button(MetaMenuUi.BackName, content, new Vector2(0, 1), BackSize, MetaMenuUi.BackLabel, Palette.ButtonPlain, door.Back);
        // The position is that of the button's centre: x is 14 + 100 = 114 and y is -(24 + 64 +
        // 38) = -126, which puts its top edge 88 down, one margin below the head-up line.
        back.GetRectTransform()!.anchoredPosition = new Vector2(PersistentUi.HudMargin.X + BackSize.X / 2, -(PersistentUi.HudMargin.Y * 2 + PersistentUi.HudHeight + BackSize.Y / 2));
        buttons.Add(back);

        var focus = shop.gameObject.AddComponent<PanelFocus>();
        // The panel must already carry its CanvasGroup; none is added here.
        focus._group = shop.GetComponent<CanvasGroup>()!;
        focus._buttons.AddRange(buttons);
        return shop;
    }

    // The shade frames the sheet instead of lying under it too: there it would hardly show, and a blend over the whole
    // screen is the dearest layer of the shop at large sizes. The four pieces meet without overlapping (a double shade
    // would show) and reach the panel's slice border under the sheet, past its rounded corners.
    private static void ShadeAroundSheet(Transform content)
    {
        var border = Icons.RoundedPanel.border.X;
        // Left and right are measured from the screen's middle, bottom and top from its lower
        // edge, each moved inwards by the border. For a border b they are -350 + b, 350 - b, 10 +
        // b and 800 - b.
        var (left, right) = (-SheetSize.X / 2 + border, SheetSize.X / 2 - border);
        var (bottom, top) = (SheetFloor + border, SheetFloor + SheetSize.Y - border);
        // The pieces above and below span the whole width; the side pieces fill just the height
        // between them, so the corners are shaded once.
        Shade("ShadeAbove", content, new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, top), Vector2.Zero);
        Shade("ShadeBelow", content, new Vector2(0, 0), new Vector2(1, 0), Vector2.Zero, new Vector2(0, bottom));
        Shade("ShadeLeft", content, new Vector2(0, 0), new Vector2(0.5f, 0), new Vector2(0, bottom), new Vector2(left, top));
        Shade("ShadeRight", content, new Vector2(0.5f, 0), new Vector2(1, 0), new Vector2(right, bottom), new Vector2(0, top));
    }

    // A piece of shade whose corners lie these offsets away from its lower-left and upper-right anchors.
    private static void Shade(string name, Transform content, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var rt = RectTransform.Of(new GameObject(name, content));
        (rt.anchorMin, rt.anchorMax, rt.pivot) = (anchorMin, anchorMax, Vector2.Zero);
        // With the pivot at the lower-left corner, the anchored position is the lower-left offset
        // itself.
        rt.anchoredPosition = offsetMin;
        // This is size added to the span between the anchors, so it may be negative: the left
        // piece gets x = left, half the screen's width less the part the sheet covers.
        rt.sizeDelta = offsetMax - offsetMin;
        UiParts.Image(rt, StageShade);
    }

    /// <summary>
    /// The page's lower edge lies 102 above the sheet's, so the page ends at 692 of 790 and leaves
    /// 98 for the tabs.
    /// </summary>
    private static RectTransform Page(string name, RectTransform sheet) =>
        Widgets.Element(name, sheet.transform, new Vector2(0.5f, 0), new Vector2(0, 102 + PageSize.Y / 2), PageSize);

    /// <summary>
    /// The x is a share of the sheet's width: 0.18, 0.5 and 0.82 of 700 put the centres at 126, 350
    /// and 574, so tabs 210 wide stand 14 apart.
    /// </summary>
    private static Button Tab(RectTransform sheet, string label, float x, Action onClick)
    {
        var tab = UiParts.Button(label, sheet.transform, new Vector2(x, 1), new Vector2(210, 70), label, Palette.ButtonPlain, onClick);
        tab.GetRectTransform()!.anchoredPosition = new Vector2(0, -50);
        return tab;
    }

    // Rows of a page from its top, each a dark plate.
    private static RectTransform Row(string name, RectTransform page, int index, float height, float spacing)
    {
        // Spacing runs from one row's top to the next and so includes the height. Four trap rows
        // of 136 at steps of 150 end at 586, three upgrade rows of 180 at steps of 200 at 580,
        // both within the page's 590.
        var row = Widgets.Element(name, page.transform, new Vector2(0.5f, 1), new Vector2(0, -(height / 2 + index * spacing)), new Vector2(RowWidth, height));
        UiParts.Image(row, Palette.BarBack, Icons.RoundedPanel);
        return row;
    }

    /// <summary>
    /// The place is the centre of the text's box, so left-aligned lines share an edge only if
    /// centre less half the width agrees: a trap's name (232 - 82) and level (195 - 45) both start
    /// at 150.
    /// </summary>
    private static Text Line(RectTransform parent, string name, Vector2 anchor, Vector2 at, Vector2 size, string text, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleLeft) =>
        UiParts.Text(Widgets.Element(name, parent.transform, anchor, at, size), text, fontSize, color, alignment);

    /// <summary>
    /// Without a colour the tint is white, which leaves the sprite's own colours as they are.
    /// </summary>
    private static Image Picture(RectTransform parent, string name, Vector2 anchor, Vector2 at, float size, Sprite sprite, Color? color = null) =>
        UiParts.Image(Widgets.Element(name, parent.transform, anchor, at, new Vector2(size)), color ?? Color.white, sprite);

    /// <summary>A price button: the coin and the number, everything on it dimmed while it cannot be pressed.</summary>
    private static (Button Button, Text Price, GameObject Coin) PriceButton(RectTransform parent, Vector2 at, Vector2 size, Action onClick)
    {
        var button = UiParts.Button(UpgradeName, parent.transform, new Vector2(1, 0.5f), size, "0", Palette.ButtonMain, onClick);
        var rt = button.GetRectTransform()!;
        rt.anchoredPosition = at;
        var coin = Picture(rt, "Coin", new Vector2(0, 0.5f), new Vector2(34, 0), 44, Icons.Coin);
        var price = Label(button, PriceName, PriceLeft, 36);
        // Gets two left edges for the text, 62 beside the coin and 8 without it, because the coin
        // can be hidden while the text stays.
        var clear = button.gameObject.AddComponent<ClearOfIcon>();
        clear._icon = coin.gameObject;
        clear._label = price.GetRectTransform()!;
        clear._besideIcon = PriceLeft;
        clear._alone = LabelInset;
        // An unlock condition takes the price's place and must fit as well.
        price.resizeTextForBestFit = true;
        price.resizeTextMinSize = 18;
        price.resizeTextMaxSize = 36;
        var dim = button.gameObject.AddComponent<DimWhenUnusable>();
        dim._button = button;
        // The group covers the button's children, so coin and price dim together and keep their
        // own colours.
        dim._group = button.gameObject.AddComponent<CanvasGroup>();
        return (button, price, coin.gameObject);
    }

    // The button's own label, moved off the picture on its left.
    private static Text Label(Button button, string name, float left, int fontSize)
    {
        // Found by the name "Label" and then renamed, so once a price button has been through here
        // a second search for "Label" finds nothing.
        var label = button.transform.Find("Label")!.GetComponent<Text>()!;
        label.gameObject.name = name;
        label.GetRectTransform()!.SetLeft(left).SetRight(LabelInset);
        label.fontSize = fontSize;
        return label;
    }

    private static Button VideoButton(RectTransform parent, string name, Vector2 anchor, Vector2 at, Vector2 size, string label, Action onClick, out Text text)
    {
        var button = UiParts.Button(name, parent.transform, anchor, size, label, Palette.ButtonVideo, onClick);
        var rt = button.GetRectTransform()!;
        rt.anchoredPosition = at;
        // The picture leaves 10 free above and below, up to a size of 44: a height of 60 gives 40
        // and a font of 30, heights of 84 and 96 give 44 and 34. It starts 12 from the left edge
        // and the label follows 4 after it.
        var icon = MathF.Min(size.Y - 20, 44);
        Picture(rt, "Play", new Vector2(0, 0.5f), new Vector2(icon / 2 + 12, 0), icon, ShopIcons.Video);
        text = Label(button, "Label", left: icon + 16, (int)MathF.Min(34, size.Y * 0.5f));
        text.color = Palette.TentDoor;
        return button;
    }

    private static PurchaseFlash Flash(RectTransform row, Text level)
    {
        var flash = row.gameObject.AddComponent<PurchaseFlash>();
        flash._pulse = row.gameObject.AddComponent<Pulse>();
        flash._pulse._scaleUp = 1.06f;
        flash._pulse._duration = 0.1f;
        flash._level = level;
        flash._flashColor = Palette.LampOn;
        // Taken from the line as it is now, so the level line must have its final colour before
        // this is called.
        flash._restColor = level.color;
        return flash;
    }

    // A purchase lights the row of its item; the rows stand in the order of the item names.
    private static Action<Purchase> FlashRowOf(string[] items, PurchaseFlash[] rows) => bought =>
    {
        // An item that has no row here gives -1 and lights nothing.
        var index = Array.IndexOf(items, bought.Item);
        if (index >= 0) rows[index].Play();
    };

    private static void TrapsPage(ShopUI shop, RectTransform page, List<Button> buttons)
    {
        // The names, titles and icons must each hold at least this many entries, or the loop
        // fails; a fifth trap would not appear until this is raised.
        const int rows = 4;
        shop._trapsLock = new GameObject[rows];
        shop._trapsStats = new Text[rows];
        shop._trapsLevel = new Text[rows];
        shop._updateArrow = new GameObject[rows];
        shop._updateText = new Text[rows];
        shop._updateButton = new Button[rows];
        var flashes = new PurchaseFlash[rows];
        for (var i = 0; i < rows; i++)
        {
            // A for loop has one i for all its passes, and the click runs long after the loop.
            // Without this copy every button would act on slot 4.
            var slot = i;
            // The row is named after its trap; the hypnosis row is looked up by that name below.
            var row = Row(ShopUI.TrapNames[i], page, i, 136, 150);
            Picture(row, "Icon", new Vector2(0, 0.5f), new Vector2(70, 0), 100, TrapIcons.All[i]);
            Line(row, "Name", new Vector2(0, 0.5f), new Vector2(232, 26), new Vector2(164, 50), TrapTitles[i], 34, Color.white);
            shop._trapsLevel[i] = Line(row, "LevelLine", new Vector2(0, 0.5f), new Vector2(195, -26), new Vector2(90, 40), "Lvl 1", 30, Palette.Spark);
            shop._trapsStats[i] = Line(row, "Stat", new Vector2(0, 0.5f), new Vector2(300, -26), new Vector2(120, 40), "", 30, Dim);
            var (button, price, coin) = PriceButton(row, new Vector2(-110, 0), new Vector2(196, 100), () =>
            {
                shop.UpdateTrap(slot);
                ReportEvent.Instance.ReportTrapUp(ShopUI.TrapNames[slot]);
            });
            // Ties the coin to the level line: when that line is hidden the button shows a
            // condition, not a price, and the coin should go with it.
            var showCoin = button.gameObject.AddComponent<ShowWhile>();
            showCoin._source = shop._trapsLevel[i].gameObject;
            showCoin._target = coin;
            shop._updateButton[i] = button;
            shop._updateText[i] = price;
            buttons.Add(button);
            // Made after the button, so it is drawn over the button's upper left corner: the
            // button's left edge is at -208 and its top at 50.
            var arrow = Picture(row, "Arrow", new Vector2(1, 0.5f), new Vector2(-206, 36), 40, Icons.Arrow, Palette.LampOn);
            shop._updateArrow[i] = arrow.gameObject;
            // Made after the icon and the texts, so it covers them. It spans the row's left 340
            // and leaves the button, which starts at 472, readable.
            var locked = Widgets.Element("Lock", row.transform, new Vector2(0, 0.5f), new Vector2(170, 0), new Vector2(340, 136));
            UiParts.Image(locked, Palette.BarBack.WithAlpha(0.7f), Icons.RoundedPanel);
            Picture(locked, "Padlock", new Vector2(0, 0.5f), new Vector2(70, 0), 70, Icons.Lock);
            shop._trapsLock[i] = locked.gameObject;
            flashes[i] = Flash(row, shop._trapsLevel[i]);
        }
        // Index 3 is hypnosis, the one trap with a video button. That button spans 332 to 468 of
        // the row, 4 short of the price button.
        var hypno = page.transform.Find(ShopUI.TrapNames[3])!.GetRectTransform()!;
        shop._hypnoopenOpenBotton = VideoButton(hypno, VideoName, new Vector2(1, 0.5f), new Vector2(-280, 0), new Vector2(136, 96), "0/3", shop.AddHypno, out shop._hypnoopenOpenText);
        buttons.Add(shop._hypnoopenOpenBotton);
        shop.OnPurchase += FlashRowOf(ShopUI.TrapNames, flashes);
    }

    private static void SlayerPage(RectTransform page, List<Button> buttons)
    {
        // Sits on the page's own object and raises its own OnPurchase, so its rows are wired apart
        // from the traps'.
        var upgrade = page.gameObject.AddComponent<SlayerUpgrade>();
        // The titles, hints and icons must have an entry for each of these names.
        var count = SlayerUpgrade.Names.Length;
        upgrade.updateButtons = new Button[count];
        upgrade.updateText = new Text[count];
        upgrade.updateTextButton = new Text[count];
        upgrade.updateAddButtons = new Button[count];
        upgrade.updateAdd = new bool[count];
        var flashes = new PurchaseFlash[count];
        for (var i = 0; i < count; i++)
        {
            var index = i;
            var row = Row(SlayerUpgrade.Names[i], page, i, 180, 200);
            Picture(row, "Icon", new Vector2(0, 0.5f), new Vector2(70, 0), 100, ShopIcons.Upgrades[i]);
            Line(row, "Name", new Vector2(0, 0.5f), new Vector2(260, 48), new Vector2(220, 50), UpgradeTitles[i], 38, Color.white);
            upgrade.updateText[i] = Line(row, "LevelLine", new Vector2(0, 0.5f), new Vector2(260, 2), new Vector2(220, 40), "LEVEL 1", 30, Palette.Spark);
            Line(row, "Hint", new Vector2(0, 0.5f), new Vector2(300, -44), new Vector2(300, 36), UpgradeHints[i], 22, Dim);
            // The two buttons share the row's right side: this one spans -12 to 80 from the row's
            // middle, the video button -80 to -20. The coin is not kept, as nothing on this page
            // hides it.
            var (button, price, _) = PriceButton(row, new Vector2(-110, 34), new Vector2(196, 92), () => upgrade.UpdateButton(index));
            button.gameObject.name = BuyName;
            upgrade.updateButtons[i] = button;
            upgrade.updateTextButton[i] = price;
            buttons.Add(button);
            upgrade.updateAddButtons[i] = VideoButton(row, VideoName, new Vector2(1, 0.5f), new Vector2(-110, -50), new Vector2(196, 60), FreeLabel, () => upgrade.AddWathc(index), out _);
            // Starts hidden, but still joins the focus list, which is filled only once.
            upgrade.updateAddButtons[i].gameObject.SetActive(false);
            buttons.Add(upgrade.updateAddButtons[i]);
            flashes[i] = Flash(row, upgrade.updateText[i]);
        }
        upgrade.OnPurchase += FlashRowOf(SlayerUpgrade.Names, flashes);
    }

    private static void SkinsPage(ShopUI shop, RectTransform page, List<Button> buttons)
    {
        var count = SkinPictures.Won.Length;
        shop._skinLockButton = new Button[count];
        shop._skinLock = new GameObject[count];
        shop._skinSelect = new GameObject[count];
        shop._videoButton = new Button[count];
        shop._selectText = new GameObject[count];
        for (var i = 0; i < count; i++)
        {
            var skin = i;
            // Centres the cell in its share of the page: for three skins at 1/6, 1/2 and 5/6 of
            // 680, about 227 apart, which leaves some 13 between cells 214 wide.
            var cell = Widgets.Element($"Skin{i}", page.transform, new Vector2((i + 0.5f) / count, 0.5f), Vector2.Zero, new Vector2(214, 580));
            UiParts.Image(cell, Palette.BarBack, Icons.RoundedPanel);
            // Made before the picture's frame and 16 larger each way, so it shows as a border of 8
            // around it. Its label is a child placed below the skin's name, and so appears and
            // goes with the border.
            var worn = Widgets.Element("Worn", cell.transform, new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(206, 246));
            UiParts.Image(worn, Palette.Spark, Icons.RoundedPanel);
            Line(worn, "Label", new Vector2(0.5f, 0), new Vector2(0, -110), new Vector2(200, 40), WornLabel, 30, Palette.Spark, TextAnchor.MiddleCenter);
            shop._skinSelect[i] = worn.gameObject;
            var frame = Widgets.Element("Picture", cell.transform, new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(190, 230));
            UiParts.Image(frame, Palette.ButtonPlain, Icons.RoundedPanel);
            Picture(frame, "Mask", new Vector2(0.5f), Vector2.Zero, 170, SkinPictures.Won[i]);
            // Stretched over the frame after the mask, so a locked skin still shows faintly
            // through it.
            var locked = Widgets.Stretched("Lock", frame.transform);
            UiParts.Image(locked, Palette.BarBack.WithAlpha(0.8f), Icons.RoundedPanel);
            Picture(locked, "Padlock", new Vector2(0.5f), Vector2.Zero, 90, Icons.Lock);
            shop._skinLock[i] = locked.gameObject;
            Line(cell, "Name", new Vector2(0.5f, 1), new Vector2(0, -300), new Vector2(200, 50), SkinTitles[i], 36, Color.white, TextAnchor.MiddleCenter);
            var wear = UiParts.Button(WearName, cell.transform, new Vector2(0.5f, 0), new Vector2(180, 84), WearLabel, Palette.ButtonMain, () =>
            {
                shop.SetSkin(skin);
                ReportEvent.Instance.ReportSkinUp(SkinTitles[skin]);
            });
            wear.GetRectTransform()!.anchoredPosition = new Vector2(0, 60);
            shop._skinLockButton[i] = wear;
            // The label's object alone, so the text can be switched without the button.
            shop._selectText[i] = wear.transform.Find("Label")!.gameObject;
            buttons.Add(wear);
            // Stands on the same spot as the wear button and is drawn over it; the shop is handed
            // both, one array each, so it can show the one that applies.
            shop._videoButton[i] = VideoButton(cell, VideoName, new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(196, 84), ClaimLabel, () => shop.OpenForReward(skin), out _);
            buttons.Add(shop._videoButton[i]);
        }
    }
}
