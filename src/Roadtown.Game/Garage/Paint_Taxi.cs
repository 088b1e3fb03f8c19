using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Core;

namespace Roadtown.Game.Garage;

/// <summary>
/// The paint holder of the taxi: white (1) or black (2). While gameplay is off it reads the taxi's stored paint
/// (any other number shows white, without storing it) and tints its material.
/// </summary>
public sealed class Paint_Taxi : Component
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);

    public Material? material;

    protected override void OnFrame()
    {
        if (Controller.can_play || material == null) return;
        var store = World.Store;
        int paint = store.GetInt(VehicleKeys.ForSelected(store, VehicleKeys.Paint));
        if (paint is not (1 or 2)) paint = 1;
        Paint.selected = paint;
        var colour = paint == 1 ? White : Black;
        if (material.Color != colour) material.Color = colour;
    }
}
