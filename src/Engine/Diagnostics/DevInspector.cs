using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace SlayerCamp.Engine.Diagnostics;

/// <summary>
/// The development inspector's model: the loaded scenes, the object tree of the chosen one and the components of
/// the selected object. Runs at the input stage: F2 opens and closes it; while open, Up/Down move the selection
/// (with Shift they scroll the components), Right opens an object (or steps into it), Left closes it (or steps to
/// its parent), Tab picks the next scene (Shift+Tab the previous). Held arrow keys repeat, and they do not steer
/// the game. While closed it only watches for F2. The window host's inspector overlay creates it in development
/// mode; <see cref="Refresh"/> rebuilds the view.
/// </summary>
public sealed class DevInspector : WorldSystem
{
    private readonly List<InspectedScene> _scenes = new();
    private readonly List<InspectorRow> _rows = new();
    private readonly List<ComponentView> _components = new();
    private readonly HashSet<GameObject> _expanded = new();
    private readonly MemberCatalog _catalog = new();
    private readonly KeyRepeat _keys = new();
    private Scene? _scene;
    private int _cursor;

    /// <summary>Creates the inspector for <paramref name="world"/>, closed; the world adds it itself.</summary>
    public DevInspector(World world) : base(world) { }

    /// <summary>The inspector reads its keys in the Input stage, before scripts see them.</summary>
    public override FrameStage Stage => FrameStage.Input;

    /// <summary>Whether the inspector is shown and takes the arrow keys; F2 toggles it.</summary>
    public bool IsOpen { get; set; }

    /// <summary>Loaded scenes in load order, then the holder of objects kept across scene changes (and, when it has any, of objects made outside a scene).</summary>
    public IReadOnlyList<InspectedScene> Scenes => _scenes;

    /// <summary>Index in <see cref="Scenes"/> of the scene whose tree is shown.</summary>
    public int SceneIndex { get; private set; }

    /// <summary>The visible lines of the chosen scene's object tree, in drawing order, as of the last <see cref="Refresh"/>.</summary>
    public IReadOnlyList<InspectorRow> Rows => _rows;

    /// <summary>Index in <see cref="Rows"/> of the selected object; 0 when the tree is empty.</summary>
    public int Cursor => _cursor;

    /// <summary>The object under the cursor; null when the tree is empty or the inspector has not looked yet.</summary>
    public GameObject? Selected { get; private set; }

    /// <summary>The selected object's components, as of the last <see cref="Refresh"/>.</summary>
    public IReadOnlyList<ComponentView> Components => _components;

    /// <summary>How many of the <see cref="DetailLineCount"/> lines are scrolled away.</summary>
    public int DetailScroll { get; private set; }

    /// <summary>Lines the components take: one per component and one per member.</summary>
    public int DetailLineCount { get; private set; }

    /// <summary>Toggles on F2 and, while open, moves the selection, opens and closes objects and switches scenes from this frame's keys.</summary>
    public override void Run()
    {
        var input = World.Input;
        if (input.GetKeyDown(KeyCode.F2)) IsOpen = !IsOpen;
        if (!IsOpen) return;
        if (input.GetKey(KeyCode.UpArrow) || input.GetKey(KeyCode.DownArrow) || input.GetKey(KeyCode.LeftArrow) || input.GetKey(KeyCode.RightArrow))
            input.Stick = Vector2.Zero;
        _keys.Update(input, World.Clock.FrameDeltaTime);
        RefreshTree();
        if (Navigate(input)) RefreshTree();
    }

    /// <summary>Rebuilds the scene list, the tree and the selected object's components from the world as it is now.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "Component's annotation keeps the inspected members of every component type.")]
    public void Refresh()
    {
        RefreshTree();
        _components.Clear();
        var lines = 0;
        if (Selected is { } selected)
        {
            // A copy: a getter may add a component while it is read.
            foreach (var component in selected.components.ToArray())
            {
                if (component.IsDestroyed) continue;
                var members = _catalog.For(component.GetType());
                var values = new MemberView[members.Count];
                for (var i = 0; i < values.Length; i++) values[i] = members[i].Read(component);
                _components.Add(new ComponentView(TypeNames.Of(component.GetType()), values));
                lines += 1 + values.Length;
            }
        }
        DetailLineCount = lines;
        DetailScroll = Math.Clamp(DetailScroll, 0, Math.Max(0, lines - 1));
    }

    private void RefreshTree()
    {
        CollectScenes();
        var index = _scene is null ? -1 : _scenes.FindIndex(s => s.Scene == _scene);
        if (index < 0)
        {
            // First opening, or the shown scene was unloaded: start over at the active scene.
            Select(null, 0);
            index = _scenes.FindIndex(static s => s.IsActive);
        }
        SceneIndex = Math.Max(index, 0);
        _scene = _scenes[SceneIndex].Scene;
        _expanded.RemoveWhere(static o => o.IsDestroyed);
        SceneTree.Collect(_scene, _expanded, _rows);
        var found = Selected is null ? -1 : _rows.FindIndex(r => r.Object == Selected);
        // A selection that went away (destroyed, moved to another scene) passes to the row now in its place.
        var cursor = found >= 0 ? found : Math.Clamp(_cursor, 0, Math.Max(0, _rows.Count - 1));
        Select(_rows.Count > 0 ? _rows[cursor].Object : null, cursor);
    }

    private void CollectScenes()
    {
        _scenes.Clear();
        var service = World.Scenes;
        var active = service.GetActiveScene();
        for (var i = 0; i < service.sceneCount; i++)
        {
            var scene = service.GetSceneAt(i);
            _scenes.Add(new InspectedScene(scene, scene == active, IsHolder: false));
        }
        _scenes.Add(new InspectedScene(service.PersistentHolder, IsActive: false, IsHolder: true));
        if (service.Loose.rootCount > 0)
            _scenes.Add(new InspectedScene(service.Loose, active == service.Loose, IsHolder: true));
    }

    // Returns whether the tree's shape or the chosen scene changed.
    private bool Navigate(InputState input)
    {
        var shift = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
        if (input.GetKeyDown(KeyCode.Tab))
        {
            var next = (SceneIndex + (shift ? _scenes.Count - 1 : 1)) % _scenes.Count;
            _scene = _scenes[next].Scene;
            Select(null, 0);
            return true;
        }
        if (shift)
        {
            if (_keys.Fired(KeyCode.DownArrow)) DetailScroll = Math.Min(DetailScroll + 1, Math.Max(0, DetailLineCount - 1));
            if (_keys.Fired(KeyCode.UpArrow)) DetailScroll = Math.Max(DetailScroll - 1, 0);
            return false;
        }
        if (_rows.Count == 0) return false;
        var row = _rows[_cursor];
        if (_keys.Fired(KeyCode.DownArrow)) MoveTo(Math.Min(_cursor + 1, _rows.Count - 1));
        else if (_keys.Fired(KeyCode.UpArrow)) MoveTo(Math.Max(_cursor - 1, 0));
        else if (_keys.Fired(KeyCode.RightArrow))
        {
            if (row.Expanded) MoveTo(_cursor + 1);
            else if (row.HasChildren) return _expanded.Add(row.Object);
        }
        else if (_keys.Fired(KeyCode.LeftArrow))
        {
            if (row.Expanded) return _expanded.Remove(row.Object);
            if (row.Object.transform.parent is { } parent) MoveTo(_rows.FindIndex(r => r.Object == parent.gameObject));
        }
        return false;
    }

    private void MoveTo(int cursor) => Select(_rows[cursor].Object, cursor);

    private void Select(GameObject? selected, int cursor)
    {
        if (selected != Selected) DetailScroll = 0;
        Selected = selected;
        _cursor = cursor;
    }
}
