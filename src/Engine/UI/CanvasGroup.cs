namespace SlayerCamp.Engine;

/// <summary>
/// One opacity for every widget under its object (multiplied down nested groups), and switches for
/// input: <see cref="interactable"/> off or <see cref="blocksRaycasts"/> off makes the pointer pass
/// through everything under the group.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    public float alpha
    {
        get => _alpha;
        set => _alpha = Mathf.Clamp01(value);
    }

    public bool interactable = true;
    public bool blocksRaycasts = true;

    /// <summary>Stops the multiplication here: groups above this one do not affect what is under it.</summary>
    public bool ignoreParentGroups;

    /// <summary>The product of the alphas of the enabled groups on the object and its ancestors.</summary>
    public static float GroupAlpha(Transform node)
    {
        var result = 1f;
        foreach (var group in GroupsAbove(node))
        {
            result *= group._alpha;
            if (group.ignoreParentGroups) break;
        }
        return result;
    }

    /// <summary>False when an enabled group on the object or an ancestor is not interactable.</summary>
    public static bool AllowsInteraction(Transform node)
    {
        foreach (var group in GroupsAbove(node))
        {
            if (!group.interactable) return false;
            if (group.ignoreParentGroups) break;
        }
        return true;
    }

    /// <summary>False when an enabled group on the object or an ancestor lets the pointer through or is not interactable.</summary>
    public static bool AllowsRaycasts(Transform node)
    {
        foreach (var group in GroupsAbove(node))
        {
            if (!group.blocksRaycasts || !group.interactable) return false;
            if (group.ignoreParentGroups) break;
        }
        return true;
    }

    private static IEnumerable<CanvasGroup> GroupsAbove(Transform node)
    {
        for (var t = node; t is not null; t = t.parent)
        {
            foreach (var c in t.gameObject.components)
                if (c is CanvasGroup g && g.enabled && !g.IsDestroyed) yield return g;
        }
    }
}
