namespace SlayerCamp.Game;

/// <summary>
/// On a level's root: once the meta menu comes up over the finished level, which stays loaded under it, the level's
/// world labels, bars and texts (survivor names, health and repair bars, the kill phrase) go off. The level is over
/// and nothing needs them; on they would draw under the menu and the player search.
/// </summary>
public sealed class HideLabelsUnderMeta : MonoBehaviour
{
    protected override void LateUpdate()
    {
        if (!MenuUI.HasInstance || !MenuUI.Instance.MetaVisible) return;
        Off<WorldLabel>();
        Off<WorldBar>();
        Off<TextMesh3D>();
        // Once: the level is unloaded as the next one starts loading.
        enabled = false;
    }

    private void Off<T>() where T : Behaviour
    {
        foreach (var drawn in GetComponentsInChildren<T>(includeInactive: true)) drawn.enabled = false;
    }
}
