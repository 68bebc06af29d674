using System.Buffers;

namespace SlayerCamp.Engine.Core;

/// <summary>
/// A copy of a list taken before callbacks that may change it, in a pooled array given back on dispose: switching a
/// hierarchy on or off, or waking a built object, then allocates nothing.
/// </summary>
internal readonly struct PooledCopy<T> : IDisposable where T : class
{
    private readonly T[] _items;

    public PooledCopy(List<T> list)
    {
        Count = list.Count;
        _items = Count == 0 ? [] : ArrayPool<T>.Shared.Rent(Count);
        list.CopyTo(_items);
    }

    public int Count { get; }

    public T this[int index] => _items[index];

    public void Dispose()
    {
        // Cleared, so the pool holds on to no object.
        if (Count > 0) ArrayPool<T>.Shared.Return(_items, clearArray: true);
    }
}
