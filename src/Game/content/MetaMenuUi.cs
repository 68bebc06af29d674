/*
 * Builds the menu's panels from code and hands each controller the references it works with. The
 * entry point builds the main panel first, because that step also creates the shop door and the
 * play control that the other two panels are tied to. The shop is then built around that door, and
 * the search panel is handed to the play control last. The main and search panels share one dim
 * backdrop. Seats in the search are laid out once, from the player target the search panel holds
 * at that moment.
 */
namespace SlayerCamp.Game;

/// <summary>
/// The meta menu over the meta stage: its main panel (title, level path, the Slayer to tap, shop and play), the
/// shop (<see cref="ShopPanelUi"/>) and the player search. Their backdrops are light, so the stage shows through.
/// </summary>
public static class MetaMenuUi
{
    public const string RageName = "Rage";
    public const string RageHintName = "RageHint";
    public const string ShopName = "Shop";
    public const string BackName = "Back";
    public const string BackLabel = "Back";
    public const string RageHint = "Tap the Slayer";

    private static readonly Color StageBackdrop = new(0.02f, 0.02f, 0.04f, 0.18f);

    public static void Create(MenuUI menu, Transform parent)
    {
        // Meta has to run first: it adds the ShopDoor fetched on the next lines and yields the
        // play control, whose _loadingUI stays unset until Search returns.
        var meta = Meta(parent, out var play);
        menu.meta = meta;
        menu.shopUI = ShopPanelUi.Create(parent, meta.GetComponent<ShopDoor>()!);
        play._loadingUI = Search(parent);
    }

    private static T Panel<T>(string name, Transform parent) where T : CanvasGroupUI, new() => BetweenLevelsUi.Panel<T>(name, parent, StageBackdrop);

    private static MainMetaUI Meta(Transform parent, out PlayButton playControl)
    {
        var meta = Panel<MainMetaUI>("MainMeta", parent);
        var content = meta.content.transform;
        BetweenLevelsUi.Title(content, "Slayer Camp", 0.86f, Palette.SlayerMask);

        var path = Widgets.Element("LevelPath", content, new Vector2(0.5f, 0.77f), Vector2.Zero, new Vector2(560, 12));
        UiParts.Image(path, Palette.BarBack);
        // The inclusive bound puts a stop at both ends, one more than MapLength, and the float
        // cast keeps the fractions from truncating to 0. A length of 4 would give five stops at 0,
        // 0.25, 0.5, 0.75 and 1, 140 units apart on the 560-wide bar.
        for (var i = 0; i <= MainMetaUI.MapLength; i++)
            UiParts.Image(Widgets.Element($"Stop{i}", path.transform, new Vector2(i / (float)MainMetaUI.MapLength, 0.5f), Vector2.Zero, new Vector2(22, 22)), Palette.SlayerMask, Icons.Circle);
        // Zero-sized points at the bar's two ends, matching the first and last stops; the marker
        // is built at the start point.
        meta._startProgresPoint = Widgets.Element("Start", path.transform, new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
        meta._endProgresPoint = Widgets.Element("End", path.transform, new Vector2(1, 0.5f), Vector2.Zero, Vector2.Zero);
        meta._levelProgresMap = Widgets.Element("Marker", path.transform, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(56, 56));
        UiParts.Image(meta._levelProgresMap, Palette.Rage, Icons.Skull);

        // The stage's Slayer stands behind this clear area: a tap enrages it.
        var figure = Widgets.Element(RageName, content, new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(340, 400));
        // Invisible, yet a raycast target, so the empty area still receives the tap.
        UiParts.Image(figure, Palette.Clear, raycastTarget: true);
        var rage = figure.gameObject.AddComponent<Button>();
        // The lambda looks up MetaUI.Instance at the tap, so the instance need not exist while the
        // menu is being built.
        rage.onClick.AddListener(() => MetaUI.Instance.RageAnim());
        var control = meta.gameObject.AddComponent<RageControl>();
        control._button = rage;
        control._hint = UiParts.Text(Widgets.Element(RageHintName, content, new Vector2(0.5f, 0.365f), Vector2.Zero, new Vector2(400, 40)), RageHint, 28, Color.white.WithAlpha(0.7f)).gameObject;

        // The door sits on the panel's own object, where Create looks for it, and must exist
        // before the shop button that takes door.Open as its handler.
        var door = meta.gameObject.AddComponent<ShopDoor>();
        door._metaPanel = meta;
        var shop = UiParts.Button(ShopName, content, new Vector2(0.5f, 0.3f), new Vector2(300, 96), BetweenLevelsUi.ShopLabel, Palette.ButtonPlain, door.Open);
        // A dot at the button's upper right corner, built transparent; its visible colour is
        // handed over separately in _pointColor.
        meta._updatePoint = UiParts.Image(Widgets.Element("UpdatePoint", shop.transform, Vector2.One, new Vector2(-8, -8), new Vector2(34, 34)), Palette.Clear, Icons.Circle);
        meta._pointColor = Palette.Rage;
        meta._tutorialButton = UiParts.Button("Tutorial", content, new Vector2(0.5f, 0.43f), new Vector2(300, 80), BetweenLevelsUi.TutorialLabel, Palette.ButtonPlain, null);
        // Replaying the tutorial belongs to the tutorial; the button only marks the first levels here.
        meta._tutorialButton.interactable = false;
        // No click handler is passed here; PlayButton receives the button itself through _button.
        var play = UiParts.Button(BetweenLevelsUi.PlayName, content, new Vector2(0.5f, 0.17f), new Vector2(400, 130), BetweenLevelsUi.PlayLabel, Palette.ButtonMain, null);
        playControl = play.gameObject.AddComponent<PlayButton>();
        playControl._button = play;
        playControl._metaPanel = meta;
        Beckon(play);
        BetweenLevelsUi.Focus(meta, play, shop);
        return meta;
    }

    // A slow breath on the label, not the button, whose own scale shows the keyboard focus.
    private static void Beckon(Button button)
    {
        // Relies on the button having a child named "Label"; renaming that child would break this
        // lookup.
        var pulse = button.transform.Find("Label")!.gameObject.AddComponent<Pulse1>();
        (pulse._startOnInit, pulse._repit, pulse._scaleUp, pulse._scaleDuration) = (true, true, 1.08f, 0.55f);
    }

    /// <summary>The player search: a card under the stage with the search line, a seat per player and the counter line.</summary>
    private static LoadingUI Search(Transform parent)
    {
        var search = Panel<LoadingUI>("PlayerSearch", parent);
        var content = search.content.transform;
        var card = Widgets.Element("Card", content, new Vector2(0.5f, 0.27f), Vector2.Zero, new Vector2(640, 400));
        UiParts.Image(card, Palette.HudPlate, Icons.RoundedPanel);
        search._textLoading = UiParts.Text(Widgets.Element("Searching", card.transform, new Vector2(0.5f, 0.83f), Vector2.Zero, new Vector2(600, 70)), search._searchingText, 44, Palette.SlayerMask);
        search._playerLoading = UiParts.Text(Widgets.Element("Found", card.transform, new Vector2(0.5f, 0.15f), Vector2.Zero, new Vector2(600, 60)), "", 38, Color.white);
        var slots = search.gameObject.AddComponent<PlayerSlots>();
        slots._search = search;
        // Both arrays use the seat index: entry i holds the figure and the empty mark of the same
        // seat.
        slots._players = new Pulse[search.targetPlayersCounter];
        slots._waiting = new GameObject[slots._players.Length];
        for (var i = 0; i < slots._players.Length; i++)
            (slots._players[i], slots._waiting[i]) = Seat(card.transform, i, slots._players.Length);
        return search;
    }

    public static readonly Vector2 SeatSize = new(116, 150);

    // An empty seat, and the player figure that takes it: the first is the player's own, in the Slayer's colours.
    private static (Pulse Player, GameObject Empty) Seat(Transform card, int index, int count)
    {
        // Centres the row on the card: four seats have a pitch of 116 + 24 = 140 and land at -210,
        // -70, 70 and 210. They span 536 of the card's 640 units; five would span 676 and overflow
        // it.
        var x = (index - (count - 1) / 2f) * (SeatSize.X + 24);
        var seat = Widgets.Element($"Seat{index}", card, new Vector2(0.5f, 0.5f), new Vector2(x, 0), SeatSize);
        UiParts.Image(seat, Palette.BarBack, Icons.RoundedPanel);
        var empty = Widgets.Element("Empty", seat.transform, new Vector2(0.5f), Vector2.Zero, new Vector2(70, 70));
        UiParts.Image(empty, Color.white.WithAlpha(0.25f), Icons.Ring);
        var player = Widgets.Stretched("Player", seat.transform).transform;
        var you = index == 0;
        // The modulo repeats shirt colours when seats outnumber them. Seat 0 takes the trim
        // colour, so the shirts start from entry 1.
        UiParts.Image(Widgets.Element("Body", player, new Vector2(0.5f, 0.22f), Vector2.Zero, new Vector2(86, 64)), you ? Palette.SlayerTrim : Palette.Shirts[index % Palette.Shirts.Length], Icons.RoundedPanel);
        UiParts.Image(Widgets.Element("Head", player, new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(58, 58)), you ? Palette.SlayerMask : Palette.Skin, Icons.Circle);
        // The anchor lies 12 units above the seat's bottom edge and the offset drops 22, so the
        // name is centred 10 units below the seat.
        UiParts.Text(Widgets.Element("Name", player, new Vector2(0.5f, 0.08f), new Vector2(0, -22), new Vector2(120, 30)), you ? "You" : $"P{index + 1}", 24, Color.white);
        var pop = player.gameObject.AddComponent<Pulse>();
        pop._scaleUp = 1.2f;
        pop._duration = 0.1f;
        // The figure starts hidden while the empty mark stays visible.
        player.gameObject.SetActive(false);
        return (pop, empty.gameObject);
    }
}
