namespace SlayerCamp.Game;

/// <summary>
/// Before a level: puts the survivor figures on distinct random points and draws their names, each name at most
/// once while the pool lasts (two survivors both called "Hunter42" read as one player); a pool smaller than the
/// cast is drawn again from the top.
/// </summary>
public sealed class RandPosition : MonoBehaviour
{
    public Transform[] _points = [];
    public Transform[] _survivers = [];
    public NameBar[] _surviversName = [];
    public string[] _names = [];

    protected override void Start()
    {
        var free = Enumerable.Range(0, _points.Length).ToList();
        for (var i = 0; free.Count > 0 && i < _survivers.Length; i++)
        {
            var r = Random.Range(0, free.Count);
            _survivers[i].position = _points[free[r]].position;
            free.RemoveAt(r);
        }
        var drawn = new List<string>();
        var left = new List<string>();
        foreach (var label in _surviversName)
        {
            if (_names.Length == 0) break;
            if (left.Count == 0) left.AddRange(_names);
            var r = Random.Range(0, left.Count);
            var name = left[r];
            left.RemoveAt(r);
            label.SetData(name);
            drawn.Add(name);
        }
        MenuUI.Instance.NamesHolder.SetNames(drawn.ToArray());
    }
}
