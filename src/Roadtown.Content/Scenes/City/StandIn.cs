using Roadtown.Engine.Core;

namespace Roadtown.Content.Scenes.City;

/// <summary>While its object is shown, another object it stands in for is hidden (the screen's pause button while the riding controls have their own).</summary>
public sealed class StandIn : Component
{
    public GameObject? replaced;

    protected override void OnEnabled()
    {
        if (replaced != null && !replaced.IsDestroyed) replaced.SetActive(false);
    }

    protected override void OnDisabled()
    {
        if (replaced != null && !replaced.IsDestroyed) replaced.SetActive(true);
    }
}
