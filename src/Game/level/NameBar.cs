namespace SlayerCamp.Game;

/// <summary>The name label over a survivor; "..." until a name is set.</summary>
public sealed class NameBar : MonoBehaviour
{
    public WorldLabel _name = null!;

    protected override void Start() => _name.text = "...";

    public void SetData(string text) => _name.text = text;
}
