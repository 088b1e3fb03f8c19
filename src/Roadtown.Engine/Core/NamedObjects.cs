namespace Roadtown.Engine.Core;

/// <summary>
/// The objects of one name (or one tag) in the order they joined, with removal at a constant cost: each object keeps
/// its place, a removal leaves a hole that readers step over, and the holes are closed, keeping the order, once they
/// are as many as the objects. Nearly every object is "Untagged" and thousands share a name such as "Tyre", so a
/// linear search per removal made taking the traffic off the streets cost tens of milliseconds.
/// </summary>
internal sealed class NamedObjects
{
    public delegate ref int SlotOf(GameObject obj);

    private readonly List<GameObject?> _items = new(1);
    private readonly SlotOf _slot;
    private int _holes;

    public NamedObjects(SlotOf slot) => _slot = slot;

    /// <summary>Objects held, holes not counted.</summary>
    public int Count => _items.Count - _holes;

    /// <summary>An entry, or null where an object left (readers step over those).</summary>
    public GameObject? this[int i] => _items[i];

    /// <summary>Entries to read, holes included.</summary>
    public int Span => _items.Count;

    public void Add(GameObject obj)
    {
        _slot(obj) = _items.Count;
        _items.Add(obj);
    }

    public void Remove(GameObject obj)
    {
        ref int slot = ref _slot(obj);
        if (slot < 0 || slot >= _items.Count || _items[slot] != obj) return;
        _items[slot] = null;
        slot = -1;
        _holes++;
        if (_holes * 2 >= _items.Count) Close();
    }

    private void Close()
    {
        int w = 0;
        for (int r = 0; r < _items.Count; r++)
        {
            var o = _items[r];
            if (o == null) continue;
            _items[w] = o;
            _slot(o) = w;
            w++;
        }
        _items.RemoveRange(w, _items.Count - w);
        _holes = 0;
    }
}
