/*
 * Builds a small panel for tests and gives them what they check: the panel component, the current
 * alpha of its group and its content object.
 */
namespace Game.Tests.level;

/// <summary>A panel of the given kind: its object with the UI group, and the content object below it.</summary>
public sealed class PanelParts<T> where T : CanvasGroupUI, new()
{
    private readonly CanvasGroup _group;

    private PanelParts(T panel, CanvasGroup group, GameObject content)
    {
        Panel = panel;
        _group = group;
        Content = content;
    }

    public T Panel { get; }
    public GameObject Content { get; }

    public float Alpha => _group.alpha;

    public static PanelParts<T> Add(Transform? parent, float fadeTime = 0.2f, bool hideOnInit = false)
    {
        var go = new GameObject(typeof(T).Name, parent);
        var group = go.AddComponent<CanvasGroup>();
        var content = new GameObject("Content", go.transform);
        var panel = go.AddComponent<T>();
        // These fields are set only after the component is attached, so callers run Add while the
        // world or level is still being built.
        panel.content = content;
        panel.fadeTime = fadeTime;
        panel.hideOnInit = hideOnInit;
        return new PanelParts<T>(panel, group, content);
    }
}
