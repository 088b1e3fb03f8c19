namespace Roadtown.Engine.Core;

/// <summary>
/// Components registered for one hook. Removal leaves a hole that is compacted after the
/// iteration; additions made while iterating are appended and first run in the next pass.
/// </summary>
internal sealed class TickList
{
    private Component?[] _items = new Component?[64];
    private int _count;
    private int _holes;
    private int _iterating;

    public delegate ref int SlotOf(Component c);

    private readonly SlotOf _slot;

    public TickList(SlotOf slot) => _slot = slot;

    public int Count => _count - _holes;

    public void Add(Component c)
    {
        ref int slot = ref _slot(c);
        if (slot >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[_count] = c;
        slot = _count++;
    }

    public void Remove(Component c)
    {
        ref int slot = ref _slot(c);
        if (slot < 0) return;
        _items[slot] = null;
        slot = -1;
        _holes++;
    }

    /// <summary>Calls <paramref name="action"/> for every entry present when the pass began.</summary>
    public void ForEach<TState>(TState state, Action<Component, TState> action)
    {
        _iterating++;
        try
        {
            int n = _count;
            for (int i = 0; i < n; i++)
            {
                var c = _items[i];
                if (c != null) action(c, state);
            }
        }
        finally
        {
            _iterating--;
        }
        if (_iterating == 0 && _holes > 0) Compact();
    }

    public void Clear()
    {
        for (int i = 0; i < _count; i++)
        {
            var c = _items[i];
            if (c != null) _slot(c) = -1;
            _items[i] = null;
        }
        _count = 0;
        _holes = 0;
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var c = _items[r];
            if (c == null) continue;
            _items[w] = c;
            _slot(c) = w;
            w++;
        }
        for (int i = w; i < _count; i++) _items[i] = null;
        _count = w;
        _holes = 0;
    }
}
