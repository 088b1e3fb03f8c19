using Roadtown.Engine.Core;

namespace Roadtown.Game.Missions.Pizza;

/// <summary>
/// The level holder: <see cref="levels"/> holds the level objects by number (entry 0 unused). When enabled it shows
/// the level chosen in the menu. A level without its object or its first spot cannot be played: that is logged once,
/// and its button is not offered.
/// </summary>
public sealed class PizzaShop_Levels : Component
{
    public List<GameObject?> levels = new();

    private bool[] _playable = Array.Empty<bool>();
    private bool _checked;

    protected override void OnEnabled() => ShowSelected();

    protected override void OnStarted() => ShowSelected();

    /// <summary>Level <paramref name="level"/> has its object and a first spot.</summary>
    public bool Playable(int level)
    {
        Check();
        return level > 0 && level < _playable.Length && _playable[level];
    }

    private void ShowSelected()
    {
        int k = PizzaShop_Controller.level_selected;
        if (!Playable(k)) return;
        levels[k]!.SetActive(true);
    }

    private void Check()
    {
        if (_checked) return;
        _checked = true;
        _playable = new bool[PizzaShop_Controller.Levels + 1];
        for (int k = 1; k <= PizzaShop_Controller.Levels; k++)
        {
            var level = k < levels.Count ? levels[k] : null;
            var mission = level.Exists() ? level!.GetComponent<PizzaShop_Mission>() : null;
            string? fault = mission == null ? "has no level object"
                : !mission.spot_1.Exists() ? "has no delivery spots"
                : null;
            if (fault == null) { _playable[k] = true; continue; }
            World.Log.Error($"Pizza level {k} {fault}; its button is not offered.");
        }
    }
}
