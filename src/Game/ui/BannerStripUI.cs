namespace SlayerCamp.Game;

/// <summary>The banner strip at the bottom centre, up while the ad network has the banner shown and loaded.</summary>
public sealed class BannerStripUI : MonoBehaviour
{
    public GameObject content = null!;

    protected override void Update()
    {
        var visible = World.Current.Services.AdScreen?.BannerVisible == true;
        if (content.activeSelf != visible) content.SetActive(visible);
    }
}
