namespace SlayerCamp.Game;

/// <summary>Shows a plate only while its label has something to say, so an empty line leaves no dark band.</summary>
public sealed class HideWhenEmpty : MonoBehaviour
{
    public Image _plate = null!;
    public Text _text = null!;

    protected override void LateUpdate() => _plate.enabled = _text.text.Length > 0;
}
