namespace SlayerCamp.Game;

/// <summary>The player search's row of seats: a figure takes, with a pop, each seat the count has reached; the others wait, empty.</summary>
public sealed class PlayerSlots : MonoBehaviour
{
    public LoadingUI _search = null!;
    public Pulse[] _players = [];
    public GameObject[] _waiting = [];
    private int _shown = -1;

    protected override void Update()
    {
        var found = _search.content.activeSelf ? _search.playersLoaded : 0;
        if (found == _shown) return;
        for (var i = 0; i < _players.Length; i++)
        {
            var player = _players[i].gameObject;
            var arrives = i < found && !player.activeSelf;
            player.SetActive(i < found);
            _waiting[i].SetActive(i >= found);
            if (arrives) _players[i].SetPulse();
        }
        _shown = found;
    }
}
