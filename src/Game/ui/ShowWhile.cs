namespace SlayerCamp.Game;

/// <summary>Keeps a widget shown exactly while another one is: the coin beside a price goes when the price makes way for an unlock condition.</summary>
public sealed class ShowWhile : MonoBehaviour
{
    public GameObject _source = null!;
    public GameObject _target = null!;

    protected override void LateUpdate()
    {
        if (_target.activeSelf != _source.activeSelf) _target.SetActive(_source.activeSelf);
    }
}
