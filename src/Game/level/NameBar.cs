namespace SlayerCamp.Game;

/// <summary>The name label over a survivor; "..." until a name is set.</summary>
public sealed class NameBar : MonoBehaviour
{
    public WorldLabel _name = null!;
    private bool named;

    // The referee may name the survivor before this label's own first frame; the placeholder must not win.
    protected override void Start()
    {
        if (!named) _name.text = "...";
    }

    public void SetData(string text)
    {
        _name.text = text;
        named = true;
    }
}
