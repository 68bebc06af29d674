namespace SlayerCamp.Game;

/// <summary>
/// The Slayer's camp: a fence with an opening on its far side, the trigger in the opening that starts
/// the level (or a tutorial's first stage), and the gate that rises behind the Slayer once it is out.
/// </summary>
public static class Camp
{
    public const float FenceHeight = 1.2f;
    public const float FenceThickness = 0.3f;

    /// <summary>Builds the camp; the trigger in its opening is a <typeparamref name="TOpening"/>, returned.</summary>
    public static TOpening Create<TOpening>(CampLayout camp, Transform parent) where TOpening : MonoBehaviour, new()
    {
        var root = new GameObject("Camp", parent);
        var c = new Vector3(camp.Center[0], 0, camp.Center[1]);
        var w = camp.Size[0];
        var d = camp.Size[1];
        root.transform.localPosition = c;
        Parts.Mesh("Floor", root.transform, ProceduralMeshes.Box(new Vector3(w, 0.05f, d)), Palette.CampFloor, new Vector3(0, 0.01f, 0));
        Fence("Back", root.transform, new Vector3(0, 0, -d / 2), new Vector3(w, FenceHeight, FenceThickness));
        Fence("Left", root.transform, new Vector3(-w / 2, 0, 0), new Vector3(FenceThickness, FenceHeight, d));
        Fence("Right", root.transform, new Vector3(w / 2, 0, 0), new Vector3(FenceThickness, FenceHeight, d));
        var side = (w - camp.OpeningWidth) / 2;
        Fence("FrontLeft", root.transform, new Vector3(-(camp.OpeningWidth + side) / 2, 0, d / 2), new Vector3(side, FenceHeight, FenceThickness));
        Fence("FrontRight", root.transform, new Vector3((camp.OpeningWidth + side) / 2, 0, d / 2), new Vector3(side, FenceHeight, FenceThickness));

        var opening = Trigger<TOpening>("CampTrigger", root.transform, new Vector3(0, 1, d / 2), new Vector3(camp.OpeningWidth, 2, 1f));
        var gate = Gate(root.transform, new Vector3(0, -FenceHeight, d / 2), camp.OpeningWidth);
        var closer = Trigger<CloseGate>("CloseGate", root.transform, new Vector3(0, 1, d / 2 + 2.5f), new Vector3(camp.OpeningWidth + 2, 2, 1f));
        closer._gate = gate;
        return opening;
    }

    private static void Fence(string name, Transform parent, Vector3 at, Vector3 size)
    {
        var fence = Parts.Mesh(name, parent, ProceduralMeshes.Box(size), Palette.Fence, at + new Vector3(0, size.Y / 2, 0));
        // The object already stands at the box's middle, so the collider needs no offset.
        Props.Solid(fence.transform, size, Vector3.Zero);
    }

    /// <summary>A box that only the Slayer's body sets off.</summary>
    public static T Trigger<T>(string name, Transform parent, Vector3 at, Vector3 size) where T : MonoBehaviour, new()
    {
        var go = new GameObject(name, parent) { layer = GameLayers.CampTrigger };
        go.transform.localPosition = at;
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        return go.AddComponent<T>();
    }

    /// <summary>A bar hidden below the ground in the opening; rising, it closes the camp.</summary>
    private static MoveUpDown Gate(Transform parent, Vector3 at, float width)
    {
        var size = new Vector3(width, FenceHeight, FenceThickness);
        var gate = Parts.Mesh("Gate", parent, ProceduralMeshes.Box(size), Palette.Gate, at + new Vector3(0, size.Y / 2, 0));
        gate.gameObject.AddComponent<BoxCollider>().size = size;
        var mover = gate.gameObject.AddComponent<MoveUpDown>();
        // Equal to the depth the bar is sunk: its centre goes from -0.6 to 0.6, ending level with
        // the fences.
        mover.Move = new Vector3(0, FenceHeight, 0);
        mover.duration = 3;
        return mover;
    }
}
