namespace SlayerCamp.Game;

/// <summary>The shop's place on the meta menu: its panel beside the menu's, and the menu's shop plate made the control that opens it.</summary>
public static class ShopEntrance
{
    public static ShopDoor Create(MenuUI menu, Transform parent)
    {
        var door = ShopPanelUi.Create(parent, menu.meta);
        var plate = menu.meta!.content.transform.Find(BetweenLevelsUi.ShopLabel)!;
        plate.GetComponent<Image>()!.color = Palette.ButtonPlain;
        plate.GetComponent<Image>()!.raycastTarget = true;
        plate.Find("Label")!.GetComponent<Text>()!.color = Color.white;
        var open = plate.gameObject.AddComponent<Button>();
        open.onClick.AddListener(door.Open);
        menu.meta.GetComponent<PanelFocus>()!._buttons.Add(open);
        return door;
    }
}
