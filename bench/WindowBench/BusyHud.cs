/*
 * Fills one canvas with a fixed set of interface widgets as a load for the window benchmark. Build
 * makes ten groups in two rows of five, and the private helpers place each widget through Widgets.
 * The caption and cooldown are children of their button, while the coin and price hang directly on
 * the canvas.
 */
using System.Numerics;

namespace WindowBench;

/// <summary>A heads-up display of 50 widgets over the busy scene: buttons with captions, coin icons, radial fills and counters.</summary>
public static class BusyHud
{
    /// <summary>
    /// Ten groups of button, caption, cooldown, coin and price make 50. Build does not read this
    /// number, so change both together.
    /// </summary>
    public const int WidgetCount = 50;

    public static void Build()
    {
        var root = new GameObject("HUD").AddComponent<Canvas>().transform;
        for (var i = 0; i < 10; i++)
        {
            // Group 7, for example, is in column 2 of the second row, at x = 360 and y = 80.
            var x = 72f + i % 5 * 144f;
            var y = i < 5 ? 1220f : 80f;
            var button = Image($"Trap {i}", root, new Vector2(x, y), new Vector2(130f, 90f), new Color(0.2f, 0.25f, 0.35f, 0.9f), Icons.RoundedPanel);
            button.type = ImageType.Sliced;
            button.gameObject.AddComponent<Button>();
            Text("Caption", button.transform, new Vector2(65f, 20f), $"TRAP {i + 1}", 22);
            var cooldown = Image("Cooldown", button.transform, new Vector2(65f, 58f), new Vector2(44f, 44f), new Color(1f, 1f, 1f, 0.7f), Icons.Circle);
            cooldown.type = ImageType.Filled;
            cooldown.fillAmount = (i + 1) / 10f;
            // The offset of 70 points towards the other row, giving y = 1150 for the first row and
            // 150 for the second.
            Image("Coin", root, new Vector2(x - 30f, y + (i < 5 ? -70f : 70f)), new Vector2(32f, 32f), Color.white, Icons.Coin);
            Text($"Price {i}", root, new Vector2(x + 20f, y + (i < 5 ? -70f : 70f)), $"{(i + 1) * 50}", 24);
        }
    }

    private static RectTransform Element(string name, Transform parent, Vector2 position, Vector2 size) =>
        Widgets.Element(name, parent, Vector2.Zero, position, size);

    private static Image Image(string name, Transform parent, Vector2 position, Vector2 size, Color color, Sprite sprite) =>
        Widgets.Image(Element(name, parent, position, size), color, sprite);

    private static void Text(string name, Transform parent, Vector2 position, string text, int fontSize) =>
        Widgets.Label(Element(name, parent, position, new Vector2(120f, 36f)), text, fontSize, Color.white).bold = true;
}
