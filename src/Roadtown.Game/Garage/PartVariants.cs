using Roadtown.Engine.Core;

namespace Roadtown.Game.Garage;

/// <summary>
/// The variants of one tuning part on one vehicle, by choice number. A variant is made the first time it is shown
/// (a vehicle that is never tuned builds none of them), and some choices show the body's own part instead
/// (<see cref="StockChoices"/>): the stock objects are shown for those choices and hidden for the others.
/// </summary>
public sealed class PartVariants
{
    private readonly Func<int, GameObject[]>? _build;
    private readonly GameObject[]?[] _made;
    private readonly IReadOnlyList<GameObject> _stock;
    private readonly Func<int, bool> _stockFor;

    public PartVariants(int count, Func<int, GameObject[]>? build, IReadOnlyList<GameObject>? stock = null, Func<int, bool>? stockFor = null)
    {
        if (count < 1) throw new ArgumentOutOfRangeException(nameof(count), count, "A part has at least one choice.");
        Count = count;
        _build = build;
        _made = new GameObject[]?[count];
        _stock = stock ?? Array.Empty<GameObject>();
        _stockFor = stockFor ?? (_ => false);
    }

    /// <summary>Number of choices, 0 included.</summary>
    public int Count { get; }

    public Func<int, bool> StockChoices => _stockFor;

    /// <summary>The objects of variant <paramref name="choice"/> if it has been made.</summary>
    public IReadOnlyList<GameObject>? Made(int choice) => choice >= 0 && choice < Count ? _made[choice] : null;

    /// <summary>Hides every made variant, then shows variant <paramref name="choice"/> (making it if needed) when <paramref name="show"/>.</summary>
    public void ShowOnly(int choice, bool show)
    {
        for (int i = 0; i < _made.Length; i++)
        {
            if (i != choice || !show) SetActive(_made[i], false);
        }
        bool stock = _stockFor(choice);
        foreach (var o in _stock) Activate(o, stock);
        if (!show || stock || choice < 0 || choice >= Count) return;
        if (_made[choice] == null && _build != null) _made[choice] = _build(choice);
        SetActive(_made[choice], true);
    }

    private static void SetActive(GameObject[]? objects, bool active)
    {
        if (objects == null) return;
        foreach (var o in objects) Activate(o, active);
    }

    private static void Activate(GameObject? o, bool active)
    {
        if (o != null && !o.IsDestroyed && o.ActiveSelf != active) o.SetActive(active);
    }
}
