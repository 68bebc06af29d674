namespace SlayerCamp.Engine.Core;

/// <summary>
/// An ordered list with O(1) removal: removed entries leave a hole that later compaction closes,
/// so iteration order stays the order of registration and nothing is allocated per frame.
/// </summary>
internal sealed class SlotList<T> where T : class
{
    private T?[] _items = new T?[16];
    private int _holes;
    // Room held for items to be added later (parts built ahead), so their adds grow nothing in play.
    private int _reserved;

    public int Count { get; private set; }

    public T? this[int index] => _items[index];

    /// <summary>Holds room for one item to be added later with <c>reserved</c> set.</summary>
    public void Reserve()
    {
        _reserved++;
        EnsureRoom(0);
    }

    /// <summary>Adds an item at the end; <paramref name="reserved"/> when <see cref="Reserve"/> held its room.</summary>
    public int Add(T item, bool reserved = false)
    {
        if (reserved && _reserved > 0) _reserved--;
        EnsureRoom(1);
        _items[Count] = item;
        return Count++;
    }

    private void EnsureRoom(int adding)
    {
        var needed = Count + adding + _reserved;
        if (needed > _items.Length) Array.Resize(ref _items, Math.Max(needed, _items.Length * 2));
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
