/*
 * Builds one canvas in setup and measures two separate costs on it: finding the object under a
 * point, and turning images into triangles. Both benchmarks read the same hierarchy and leave it
 * unchanged, so they can run in either order. The triangle list is shared between calls and
 * refilled each time.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>
/// The UI work of a frame on a panel-heavy canvas (60 widgets, two levels of nesting, a faded group):
/// hit testing a point, and building the triangles of every image as the painter does.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class UiBench
{
    private HeadlessHost _host = null!;
    private EventSystem _events = null!;
    private readonly List<Image> _images = new();
    private readonly List<UiVertex> _triangles = new();

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost(new WorldOptions { ScreenWidth = 540, ScreenHeight = 960 });
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var panel = new GameObject("Panel", canvas.transform);
        RectTransform.Of(panel).Stretch();
        panel.AddComponent<CanvasGroup>().alpha = 0.9f;
        for (var row = 0; row < 10; row++)
        {
            var line = new GameObject($"Row {row}", panel.transform);
            var lineRect = RectTransform.Of(line);
            // Row 3, for example, spans 0.3 to 0.4 of the panel's height; the zero sizeDelta makes
            // it exactly that tall.
            lineRect.anchorMin = new Vector2(0f, row / 10f);
            lineRect.anchorMax = new Vector2(1f, (row + 1) / 10f);
            lineRect.sizeDelta = Vector2.Zero;
            for (var column = 0; column < 6; column++)
            {
                var cell = new GameObject($"Cell {column}", line.transform);
                var rect = RectTransform.Of(cell);
                // Equal anchors pin the cell to a point, so sizeDelta is its whole size. Column 0
                // sits at 0.5 / 6, about 0.083 of the width.
                rect.anchorMin = rect.anchorMax = new Vector2((column + 0.5f) / 6f, 0.5f);
                rect.sizeDelta = new Vector2(100, 100);
                var image = cell.AddComponent<Image>();
                image.sprite = Icons.RoundedPanel;
                // Two columns of each type per row give 20 images of each type.
                image.type = column % 3 == 0 ? ImageType.Sliced : column % 3 == 1 ? ImageType.Filled : ImageType.Simple;
                image.fillAmount = 0.65f;
                _images.Add(image);
            }
        }
        _events = _host.World.GetSystem<EventSystem>();
    }

    [Benchmark]
    public GameObject? HitTest()
    {
        // The point is the centre of the 540 by 960 screen.
        return _events.Raycast(new Vector2(270, 480));
    }

    [Benchmark]
    public int BuildImageGeometry()
    {
        // Clear keeps the list's capacity, so later calls do not pay for growing it.
        _triangles.Clear();
        foreach (var image in _images)
        {
            _ = image.rectTransform.localToCanvas;
            _ = image.drawColor;
            ImageGeometry.Build(image, image.rectTransform.rect, _triangles);
        }
        return _triangles.Count;
    }
}
