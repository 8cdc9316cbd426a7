namespace Engine.Rendering;

/// <summary>
/// A list a frame refills from the start: items are written straight into their slots, and a new frame reuses
/// the slots without wiping them. Only the slots the last frame filled beyond this frame's end are cleared, so
/// nothing is kept alive by an item that is no longer in the list.
/// </summary>
internal sealed class SlotList<T>
{
    private T[] _items;
    private int _count;
    private int _filled;

    public SlotList(int capacity)
    {
        _items = new T[capacity];
        View = new ReadView(this);
    }

    /// <summary>The items as callers read them: indexable and enumerable, always the current ones.</summary>
    public IReadOnlyList<T> View { get; }

    public int Count => _count;

    /// <summary>The items, without copying (valid until the list changes).</summary>
    public ReadOnlySpan<T> Span => new(_items, 0, _count);

    /// <summary>Starts again from empty.</summary>
    public void Clear()
    {
        if (_filled > _count)
        {
            Array.Clear(_items, _count, _filled - _count);
        }

        _filled = _count;
        _count = 0;
    }

    /// <summary>The slot of the next item, the array doubled when full; every field of it is the caller's to set.</summary>
    public ref T Next()
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        if (_count == _filled)
        {
            _filled++;
        }

        return ref _items[_count++];
    }

    private sealed class ReadView(SlotList<T> list) : IReadOnlyList<T>
    {
        public int Count => list._count;

        public T this[int index] =>
            (uint)index < (uint)list._count ? list._items[index] : throw new ArgumentOutOfRangeException(nameof(index));

        public IEnumerator<T> GetEnumerator()
        {
            for (var i = 0; i < list._count; i++)
            {
                yield return list._items[i];
            }
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
