namespace Roadtown.Engine.Core;

/// <summary>Objects by exact name and by tag, kept right across renames, retags and removal.</summary>
internal sealed class ObjectIndex
{
    private static readonly NamedObjects.SlotOf NameSlot = static o => ref o.NameSlot;
    private static readonly NamedObjects.SlotOf TagSlot = static o => ref o.TagSlot;

    private readonly Dictionary<string, NamedObjects> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, NamedObjects> _byTag = new(StringComparer.Ordinal);
    private readonly List<GameObject> _all = new();
    private int _removed;

    /// <summary>Below this many removals the list is not packed on its own; reading <see cref="All"/> packs it anyway.</summary>
    private const int PackThreshold = 256;

    /// <summary>Every live object in creation order.</summary>
    public IReadOnlyList<GameObject> All
    {
        get
        {
            // removals only mark (a scene unload removes thousands); the list is packed when next read
            if (_removed > 0) Pack();
            return _all;
        }
    }

    public void Add(GameObject obj)
    {
        _all.Add(obj);
        AddTo(_byName, obj.Name, obj, NameSlot);
        AddTo(_byTag, obj.Tag, obj, TagSlot);
    }

    /// <summary>Objects held, destroyed ones not yet packed away included (for tests of what the index keeps).</summary>
    internal int StoredCount => _all.Count;

    /// <summary>Forgets an object already marked destroyed.</summary>
    public void Remove(GameObject obj)
    {
        _removed++;
        RemoveFrom(_byName, obj.Name, obj);
        RemoveFrom(_byTag, obj.Tag, obj);

        // nothing in play lists every object, so without this the dead of every scene load would stay for ever;
        // packing once half the list is dead keeps the cost a constant per removal
        if (_removed >= PackThreshold && _removed * 2 >= _all.Count) Pack();
    }

    private void Pack()
    {
        _all.RemoveAll(static o => o.IsDestroyed);
        _removed = 0;
        DropEmpty(_byName);
        DropEmpty(_byTag);
    }

    /// <summary>Forgets the names and tags no object carries any more (after a scene unload).</summary>
    private static void DropEmpty(Dictionary<string, NamedObjects> map)
    {
        foreach (var (key, list) in map)
        {
            if (list.Count == 0) map.Remove(key);
        }
    }

    public void Renamed(GameObject obj, string oldName)
    {
        if (obj.IsDestroyed) return;
        RemoveFrom(_byName, oldName, obj);
        AddTo(_byName, obj.Name, obj, NameSlot);
    }

    public void Retagged(GameObject obj, string oldTag)
    {
        if (obj.IsDestroyed) return;
        RemoveFrom(_byTag, oldTag, obj);
        AddTo(_byTag, obj.Tag, obj, TagSlot);
    }

    public GameObject? FindActiveByName(string name) => FirstActive(_byName, name);

    public GameObject? FindActiveByTag(string tag) => FirstActive(_byTag, tag);

    public void FindAllActiveByTag(string tag, List<GameObject> results)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return;
        for (int i = 0; i < list.Span; i++)
        {
            var o = list[i];
            if (o != null && o.ActiveInHierarchy) results.Add(o);
        }
    }

    private static GameObject? FirstActive(Dictionary<string, NamedObjects> map, string key)
    {
        if (!map.TryGetValue(key, out var list)) return null;
        for (int i = 0; i < list.Span; i++)
        {
            var o = list[i];
            if (o != null && o.ActiveInHierarchy) return o;
        }
        return null;
    }

    private static void AddTo(Dictionary<string, NamedObjects> map, string key, GameObject obj, NamedObjects.SlotOf slot)
    {
        if (!map.TryGetValue(key, out var list))
        {
            list = new NamedObjects(slot);
            map[key] = list;
        }
        list.Add(obj);
    }

    private static void RemoveFrom(Dictionary<string, NamedObjects> map, string key, GameObject obj)
    {
        if (!map.TryGetValue(key, out var list)) return;
        // an emptied list is kept: a name that comes and goes all the time (a traffic car's "vehicle_stopped")
        // then makes no garbage; packing drops the empty ones
        list.Remove(obj);
    }
}
