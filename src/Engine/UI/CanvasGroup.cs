namespace SlayerCamp.Engine.UI;

/// <summary>
/// One opacity for every widget under its object (multiplied down nested groups), and switches for
/// input: <see cref="interactable"/> off or <see cref="blocksRaycasts"/> off makes the pointer pass
/// through everything under the group.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    /// <summary>Opacity of everything under the group, clamped to 0..1; multiplied with the groups above.</summary>
    public float alpha
    {
        get => _alpha;
        set => _alpha = Mathf.Clamp01(value);
    }

    /// <summary>Off, nothing under the group takes the pointer, and buttons under it show their disabled tint.</summary>
    public bool interactable = true;
    /// <summary>Off, the pointer passes through everything under the group to what lies beneath.</summary>
    public bool blocksRaycasts = true;

    /// <summary>Stops the multiplication here: groups above this one do not affect what is under it.</summary>
    public bool ignoreParentGroups;

    /// <summary>The product of the alphas of the enabled groups on the object and its ancestors.</summary>
    public static float GroupAlpha(Transform node) => Combined(node).alpha;

    /// <summary>False when an enabled group on the object or an ancestor is not interactable.</summary>
    public static bool AllowsInteraction(Transform node) => Combined(node).interactable;

    /// <summary>False when an enabled group on the object or an ancestor lets the pointer through or is not interactable.</summary>
    public static bool AllowsRaycasts(Transform node)
    {
        var combined = Combined(node);
        return combined.blocksRaycasts && combined.interactable;
    }

    // One walk up the hierarchy, without allocating: this runs for every widget drawn or hit-tested.
    private static (float alpha, bool interactable, bool blocksRaycasts) Combined(Transform node)
    {
        var alpha = 1f;
        var interactable = true;
        var blocks = true;
        for (var t = node; t is not null; t = t.parent)
        {
            var stop = false;
            foreach (var c in t.gameObject.components)
            {
                if (c is not CanvasGroup { enabled: true, IsDestroyed: false } group) continue;
                alpha *= group._alpha;
                interactable &= group.interactable;
                blocks &= group.blocksRaycasts;
                stop |= group.ignoreParentGroups;
            }
            if (stop) break;
        }
        return (alpha, interactable, blocks);
    }
}
