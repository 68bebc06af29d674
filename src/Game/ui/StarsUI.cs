namespace SlayerCamp.Game;

/// <summary>A row of star slots, the first <c>count</c> of them earned.</summary>
public sealed class StarsUI : MonoBehaviour
{
    public readonly List<Image> stars = new();
    public Sprite? starIcon;
    public Sprite? starBackgroundIcon;

    public void SetCount(int count)
    {
        for (var i = 0; i < stars.Count; i++) stars[i].sprite = i < count ? starIcon : starBackgroundIcon;
    }
}
