namespace SlayerCamp.Game;

/// <summary>
/// Tells the player, for as long as it is true, that progress is not reaching the disk (a refused store or
/// failing writes); the game plays on meanwhile and the log says why.
/// </summary>
public sealed class SaveNotice : MonoBehaviour
{
    public const string Message = "Progress is not being saved";

    public GameObject _plate = null!;

    private PreferencesStore? _store;

    protected override void Start()
    {
        _store = World.Current.Preferences;
        _store.SavingChanged += Show;
        Show();
    }

    protected override void OnDestroy()
    {
        if (_store is not null) _store.SavingChanged -= Show;
    }

    private void Show() => _plate.SetActive(_store!.SaveProblem is not null);
}
