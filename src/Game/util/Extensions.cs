namespace SlayerCamp.Game;

/// <summary>Small helpers on scene objects and engine values: switching objects, copies with one part changed, text, random picks.</summary>
public static partial class Extensions
{
    public static void SetActive(this GameObject gameObject) => gameObject.SetActive(true);

    public static void SetInactive(this GameObject gameObject) => gameObject.SetActive(false);

    /// <summary>Switches the component's object on.</summary>
    public static void SetActive(this Component component) => component.gameObject.SetActive(true);

    /// <summary>Switches the component's object off.</summary>
    public static void SetInactive(this Component component) => component.gameObject.SetActive(false);

    /// <summary>Puts <paramref name="transform"/> under <paramref name="parent"/> at its origin, unrotated.</summary>
    public static void SetToParent(this Transform transform, Transform parent)
    {
        transform.SetParent(parent);
        transform.localPosition = Vector3.Zero;
        transform.localRotation = Quaternion.Identity;
    }

    /// <summary>Destroys every child object (at the end of the frame, like any destruction).</summary>
    public static void DestroyAllChild(this Transform transform)
    {
        for (var i = transform.childCount - 1; i >= 0; i--) EngineObject.Destroy(transform.GetChild(i).gameObject);
    }

    /// <summary>Number of ancestors: 0 for a root.</summary>
    public static int GetParentsCount(this Transform transform)
    {
        var count = 0;
        for (var p = transform.parent; p is not null; p = p.parent) count++;
        return count;
    }

    /// <summary>Whether the bit of <paramref name="layer"/> is set in the layer mask.</summary>
    public static bool Contains(this int layerMask, int layer) => (layerMask & (1 << layer)) != 0;
}
