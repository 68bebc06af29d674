namespace SlayerCamp.Game;

/// <summary>
/// A separator in the scene hierarchy: whatever is put under it goes to the scene root, keeping its world
/// placement. Its colours and alignment describe how an editor would draw the separator; no game code reads them.
/// </summary>
public sealed class Spliter : MonoBehaviour
{
    public Color textColor = Color.white;
    public Color backgroundColor = Color.black;
    public TextAnchor textAlignment = TextAnchor.MiddleCenter;
    public bool extend;

    public Color TextColor => textColor;
    public Color BackgroundColor => backgroundColor;
    public TextAnchor TextAlignment => textAlignment;
    public bool Extend => extend;

    protected override void Update()
    {
        while (transform.childCount > 0) transform.GetChild(0).SetParent(null, worldPositionStays: true);
    }
}
