namespace SlayerCamp.Engine.Diagnostics;

/// <summary>The visible rows of a scene's object tree: roots in scene order, children of open objects below them.</summary>
internal static class SceneTree
{
    public static void Collect(Scene scene, IReadOnlySet<GameObject> expanded, List<InspectorRow> into)
    {
        into.Clear();
        foreach (var root in scene.GetRootGameObjects()) Add(root.transform, 0, expanded, into);
    }

    private static void Add(Transform node, int depth, IReadOnlySet<GameObject> expanded, List<InspectorRow> into)
    {
        var go = node.gameObject;
        if (go.IsDestroyed) return;
        var open = node.childCount > 0 && expanded.Contains(go);
        into.Add(new InspectorRow(go, depth, node.childCount > 0, open));
        if (!open) return;
        for (var i = 0; i < node.childCount; i++) Add(node.GetChild(i), depth + 1, expanded, into);
    }
}
