namespace SlayerCamp.Game;

/// <summary>The shop's pages behind their tab buttons: a tab shows its page alone and stands out while it is open.</summary>
public sealed class ShopTabs : MonoBehaviour
{
    public Button[] _tabs = [];
    public GameObject[] _pages = [];
    public Color _openColor = Color.white;
    public Color _shutColor = Color.gray;

    /// <summary>The page shown now.</summary>
    public int Current { get; private set; }

    public void Open(int page)
    {
        Current = page;
        for (var i = 0; i < _pages.Length; i++)
        {
            _pages[i].SetActive(i == page);
            _tabs[i].GetComponent<Image>()!.color = i == page ? _openColor : _shutColor;
        }
    }
}
