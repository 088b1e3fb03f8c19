namespace Roadtown.Engine.Rendering;

/// <summary>
/// Renderers (or flares) in the order they joined, with removal at a constant cost: each keeps its place in the list,
/// a removal leaves a hole, and the holes are closed, keeping the order, the next time the list is read. A city
/// switching a car's detailed body for its far one takes dozens of renderers out of lists of thousands at once.
/// Where nothing reads the list (a headless run), the holes are closed on joining once they are half the list, or
/// the list would grow for ever as looks switch back and forth.
/// </summary>
internal sealed class RegistryList<T> where T : class
{
    public delegate ref int SlotOf(T item);

    private readonly List<T> _items = new();
    private readonly SlotOf _slot;
    private int _holes;

    public RegistryList(SlotOf slot) => _slot = slot;

    /// <summary>The entries in the order they joined, holes closed.</summary>
    public List<T> Items
    {
        get
        {
            if (_holes > 0) Close();
            return _items;
        }
    }

    public void Add(T m)
    {
        ref int slot = ref _slot(m);
        if (slot >= 0) return;
        if (_holes > 0 && _holes * 2 >= _items.Count) Close();
        slot = _items.Count;
        _items.Add(m);
    }

    public void Remove(T m)
    {
        ref int slot = ref _slot(m);
        if (slot < 0) return;
        _items[slot] = null!;
        slot = -1;
        _holes++;
    }

    private void Close()
    {
        int w = 0;
        for (int r = 0; r < _items.Count; r++)
        {
            var m = _items[r];
            if (m == null) continue;
            _items[w] = m;
            _slot(m) = w;
            w++;
        }
        _items.RemoveRange(w, _items.Count - w);
        _holes = 0;
    }
}
