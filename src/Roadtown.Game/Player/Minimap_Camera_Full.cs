using System.Numerics;
using Roadtown.Engine.Core;

namespace Roadtown.Game.Player;

/// <summary>
/// The large map's camera: starts over the middle of the city each time it comes on and, once the pointer has been
/// held for 0.1 s, pans with the drag.
/// </summary>
public sealed class Minimap_Camera_Full : Component
{
    public static readonly Vector3 Home = new(-229f, -306f, 128f);

    public float counter;

    /// <summary>Where it starts; the city's own centre in this game, set by the scene.</summary>
    public Vector3 home = Home;

    protected override void OnStarted() => Transform.LocalPosition = home;

    protected override void OnEnabled() => Transform.LocalPosition = home;

    protected override void OnFrame()
    {
        var input = World.Input;
        float dt = World.Clock.DeltaTime;
        if (counter >= 0.1f)
        {
            float x = input.GetAxis("Mouse X"), y = input.GetAxis("Mouse Y");
            Transform.LocalPosition -= new Vector3(x * 80f * dt, 0, y) * (2000f * dt);
        }
        if (input.PointerHeld) counter += dt;
        else counter = 0;
    }
}
