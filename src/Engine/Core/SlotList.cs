namespace SlayerCamp.Engine.Core;

/// <summary>
/// An ordered list with O(1) removal: removed entries leave a hole that later compaction closes,
/// so iteration order stays the order of registration and nothing is allocated per frame.
/// </summary>
internal sealed class SlotList<T> where T : class
{
    private T?[] _items = new T?[16];
    private int _holes;

    public int Count { get; private set; }

    public T? this[int index] => _items[index];

    public int Add(T item)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count] = item;
        return Count++;
    }

    public void RemoveAt(int slot)
    {
        if (_items[slot] is null) return;
        _items[slot] = null;
        _holes++;
    }

    /// <summary>Closes holes when they make up more than half of the list; reports each moved item's new slot.</summary>
    public void Compact(Action<T, int> moved)
    {
        if (_holes == 0 || _holes * 2 < Count) return;
        var write = 0;
        for (var read = 0; read < Count; read++)
        {
            var item = _items[read];
            if (item is null) continue;
            _items[write] = item;
            if (write != read) moved(item, write);
            write++;
        }
        Array.Clear(_items, write, Count - write);
        Count = write;
        _holes = 0;
    }
}
