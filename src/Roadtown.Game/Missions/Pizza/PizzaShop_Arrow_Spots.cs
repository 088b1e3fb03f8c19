using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Game.Player;

namespace Roadtown.Game.Missions.Pizza;

/// <summary>
/// The guiding arrow over the rider: turns toward the current spot (level with itself) and is shown while the
/// player rides a motorbike and there is a spot to go to.
/// </summary>
public sealed class PizzaShop_Arrow_Spots : Component
{
    /// <summary>The current spot; empty: no arrow.</summary>
    [WrittenBy("Game/Missions/Pizza")]
    public static GameObject? target;

    public GameObject? arrow;

    protected override void OnFrame()
    {
        var to = target;
        bool hasTarget = to.Exists();
        if (hasTarget)
        {
            var at = Transform.Position;
            var aim = to!.Transform.Position;
            if (new Vector2(aim.X - at.X, aim.Z - at.Z).LengthSquared() > 1e-4f) Transform.LookAt(new Vector3(aim.X, at.Y, aim.Z));
        }
        if (!arrow.Exists()) return;
        bool shown = hasTarget && CameraNCanvasController.driving_moto;
        if (arrow!.ActiveSelf != shown) arrow.SetActive(shown);
    }
}
