namespace SlayerCamp.Game;

/// <summary>The "not saved" notice: a red strip just under the head-up line, clear of its level and coins, above every panel.</summary>
public static class SaveNoticeUi
{
    // Dark enough for white text to read at a glance.
    private static readonly Color Plate = Color.FromHex("#9E1B12");

    public static SaveNotice Create()
    {
        var canvas = UiParts.Canvas("SaveNoticeUI", 60);
        var plate = Widgets.Element("SaveNoticePlate", canvas.transform, new Vector2(0.5f, 1f), new Vector2(0, -140), new Vector2(560, 56));
        UiParts.Image(plate, Plate.WithAlpha(0.9f), Icons.RoundedPanel);
        UiParts.Text(Widgets.Stretched("Text", plate.transform), SaveNotice.Message, 30, Color.white);
        var notice = canvas.gameObject.AddComponent<SaveNotice>();
        notice._plate = plate.gameObject;
        return notice;
    }
}
