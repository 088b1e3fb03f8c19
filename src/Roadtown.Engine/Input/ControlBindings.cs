namespace Roadtown.Engine.Input;

/// <summary>
/// Which key the player presses for each remappable control. A key pressed on the keyboard is first translated here:
/// the key bound to a control presses that control's game key, a control's default key that has been given away
/// presses nothing, and every other key presses itself. One key serves one control at most: a key already bound to
/// another control is refused, naming it. While a key is being captured for the Controls page, keys press themselves.
/// </summary>
public sealed class ControlBindings
{
    private readonly Dictionary<string, Key> _bound = new(StringComparer.Ordinal);

    public ControlBindings()
    {
        Reset();
    }

    /// <summary>The remappable controls, in the Controls page's order. Escape, Enter and the arrows stay where they are.</summary>
    public static IReadOnlyList<ControlAction> Actions { get; } = new ControlAction[]
    {
        new("throttle", "Throttle", Key.W, Key.W),
        new("brake", "Brake / reverse", Key.S, Key.S),
        new("steer_left", "Steer left", Key.A, Key.A),
        new("steer_right", "Steer right", Key.D, Key.D),
        new("handbrake", "Handbrake", Key.Space, Key.Space),
        new("nitro", "Nitro", Key.LeftShift, Key.LeftShift),
        new("enter", "Get in / out", Key.E, Key.E),
        new("horn", "Horn", Key.H, Key.H),
        new("jump", "Jump", Key.J, Key.J),
        new("camera", "Car camera", Key.C, Key.C),
        new("minimap", "Minimap", Key.M, Key.M),
    };

    /// <summary>Keys no control may take: they work the menus and the Controls page itself.</summary>
    public static IReadOnlySet<Key> Reserved { get; } = new HashSet<Key> { Key.Escape, Key.Enter, Key.Up, Key.Down, Key.Left, Key.Right, Key.F3, Key.F11, Key.Backspace, Key.None };

    /// <summary>Grows with every change, so labels showing the keys know when to look again.</summary>
    public int Version { get; private set; }

    /// <summary>Keys press themselves while set (the Controls page is waiting for the new key).</summary>
    public bool Capturing { get; set; }

    public static ControlAction? Find(string id) => Actions.FirstOrDefault(a => a.Id == id);

    /// <summary>The key bound to the control <paramref name="id"/>.</summary>
    public Key KeyOf(string id) => _bound.TryGetValue(id, out var key) ? key : Key.None;

    /// <summary>The key the player presses for <paramref name="gameKey"/> (itself when no control moved it).</summary>
    public Key KeyFor(Key gameKey)
    {
        foreach (var a in Actions)
        {
            if (a.GameKey == gameKey) return KeyOf(a.Id);
        }
        return gameKey;
    }

    /// <summary>The game key that the keyboard key <paramref name="pressed"/> presses, or <see cref="Key.None"/>.</summary>
    public Key Translate(Key pressed)
    {
        if (Capturing || pressed == Key.None) return pressed;
        Key result = pressed;
        foreach (var a in Actions)
        {
            var bound = KeyOf(a.Id);
            if (bound == pressed) return a.GameKey;
            if (a.GameKey == pressed && bound != pressed) result = Key.None;
        }
        return result;
    }

    /// <summary>Puts control <paramref name="id"/> on <paramref name="key"/>; false with the reason when the key is reserved or taken.</summary>
    public bool TryBind(string id, Key key, out string? refusal)
    {
        refusal = null;
        var action = Find(id);
        if (action == null)
        {
            refusal = $"there is no control '{id}'";
            return false;
        }
        if (Reserved.Contains(key) || !Enum.IsDefined(key))
        {
            refusal = $"{KeyNames.Display(key)} is kept for the menus";
            return false;
        }
        foreach (var other in Actions)
        {
            if (other.Id != id && KeyOf(other.Id) == key)
            {
                refusal = $"{KeyNames.Display(key)} is already {other.Label}";
                return false;
            }
        }
        if (KeyOf(id) != key)
        {
            _bound[id] = key;
            Version++;
        }
        return true;
    }

    /// <summary>Sets many controls at once (a controls file): the keys given, the defaults for the rest, checked as a whole.</summary>
    public bool TrySetAll(IReadOnlyDictionary<string, Key> keys, out string? refusal)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var merged = Actions.ToDictionary(a => a.Id, a => keys.TryGetValue(a.Id, out var k) ? k : a.DefaultKey, StringComparer.Ordinal);
        foreach (var (id, key) in merged)
        {
            if (Reserved.Contains(key) || !Enum.IsDefined(key))
            {
                refusal = $"'{id}' cannot be {KeyNames.Display(key)}: it is kept for the menus";
                return false;
            }
            var twin = merged.FirstOrDefault(p => p.Key != id && p.Value == key);
            if (twin.Key != null)
            {
                refusal = $"'{id}' and '{twin.Key}' are both on {KeyNames.Display(key)}";
                return false;
            }
        }
        foreach (var (id, key) in merged) _bound[id] = key;
        Version++;
        refusal = null;
        return true;
    }

    /// <summary>Every control back on its default key.</summary>
    public void Reset()
    {
        foreach (var a in Actions) _bound[a.Id] = a.DefaultKey;
        Version++;
    }

    /// <summary>Each control's key, for saving.</summary>
    public IReadOnlyDictionary<string, Key> Snapshot() => new Dictionary<string, Key>(_bound, StringComparer.Ordinal);

    /// <summary>What a gamepad calls the input that presses a game key ("A", "RT"); set by hosts that read a pad.</summary>
    public Func<Key, string?>? PadLabel { get; set; }

    /// <summary>Called after the bindings change, to keep them (the controls file); none by default.</summary>
    public Action<ControlBindings>? Saver { get; set; }

    public void Save() => Saver?.Invoke(this);
}
