using Roadtown.Engine.Core;

namespace Roadtown.Game.Player;

/// <summary>Keeps a map camera (<see cref="view"/>) on exactly while its frame on the screen (<see cref="shownBy"/>) is shown.</summary>
public sealed class MiniMapView : Component
{
    public GameObject? view;
    public GameObject? shownBy;

    protected override void OnAfterFrame()
    {
        if (view == null || shownBy == null) return;
        bool on = shownBy.ActiveInHierarchy;
        if (view.ActiveSelf != on) view.SetActive(on);
    }
}
