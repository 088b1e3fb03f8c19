using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Core;

namespace Roadtown.Game.Garage;

/// <summary>
/// The paint holder of a body that takes one of the 22 colours: while gameplay is off (garage, and the first moment
/// of a city) it reads the stored paint of the stored selected vehicle (never painted: the vehicle's default) and
/// tints the body's paint. A stored number out of range is pulled to the nearest colour.
/// </summary>
public sealed class Paint : Component
{
    /// <summary>The paint number of the shown vehicle.</summary>
    [WrittenBy("Game/Garage")]
    public static int selected = 0;

    /// <summary>The material every painted panel of the body shares.</summary>
    public Material? material;

    protected override void OnFrame()
    {
        if (Controller.can_play || material == null) return;
        var store = World.Store;
        int n = VehicleKeys.Selected(store);
        int paint = Math.Clamp(store.GetInt(VehicleKeys.Of(VehicleKeys.Paint, n)), 0, PaintColours.Count);
        if (paint == 0) paint = PaintColours.DefaultOf(n);
        selected = paint;
        if (paint >= 1 && paint <= PaintColours.Count)
        {
            var colour = PaintColours.Of(paint);
            if (material.Color != colour) material.Color = colour;
        }
    }
}
