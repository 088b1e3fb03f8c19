using Roadtown.Engine.Core;

namespace Roadtown.Content.Missions.Truck;

/// <summary>One trailer body variant, built the first time it is shown, so the nine that a level never shows cost nothing.</summary>
public sealed class TrailerBodyLook : Component
{
    public int variant = 1;

    public bool Built { get; private set; }

    protected override void OnEnabled()
    {
        if (Built) return;
        Built = true;
        TrailerBodies.Build(GameObject, variant);
    }
}
