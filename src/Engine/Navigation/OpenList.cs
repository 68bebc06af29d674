namespace SlayerCamp.Engine.Navigation;

/// <summary>
/// Binary min-heap of search nodes for A*: lowest estimated total first, on ties the node nearer
/// the goal, then the lower cell index, so searches are repeatable. Keeps its storage between searches.
/// </summary>
internal sealed class OpenList
{
    private struct Entry
    {
        public float Total;
        public float Cost;
        public int Cell;
    }

    private Entry[] _heap = new Entry[256];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int cell, float cost, float total)
    {
        if (Count == _heap.Length) Array.Resize(ref _heap, _heap.Length * 2);
        var i = Count++;
        var entry = new Entry { Total = total, Cost = cost, Cell = cell };
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (!Before(entry, _heap[parent])) break;
            _heap[i] = _heap[parent];
            i = parent;
        }
        _heap[i] = entry;
    }

    public int Pop()
    {
        var top = _heap[0].Cell;
        var last = _heap[--Count];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= Count) break;
            if (child + 1 < Count && Before(_heap[child + 1], _heap[child])) child++;
            if (!Before(_heap[child], last)) break;
            _heap[i] = _heap[child];
            i = child;
        }
        if (Count > 0) _heap[i] = last;
        return top;
    }

    private static bool Before(in Entry a, in Entry b)
    {
        if (a.Total != b.Total) return a.Total < b.Total;
        if (a.Cost != b.Cost) return a.Cost > b.Cost;
        return a.Cell < b.Cell;
    }
}
