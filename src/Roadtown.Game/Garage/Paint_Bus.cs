using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Core;

namespace Roadtown.Game.Garage;

/// <summary>
/// The paint holder of a bus: four looks instead of colours. While gameplay is off it reads the stored paint; a
/// number past the fourth look wraps to the first and is stored so.
/// </summary>
public sealed class Paint_Bus : Component
{
    public const int Looks = 4;

    /// <summary>The look of the shown bus.</summary>
    [WrittenBy("Game/Garage")]
    public static int selected = 0;

    public Material? material;

    /// <summary>Looks 1..4 (entry 0 unused).</summary>
    public PaintLook?[] textures = new PaintLook?[Looks + 1];

    protected override void OnFrame()
    {
        if (Controller.can_play || material == null) return;
        var store = World.Store;
        string key = VehicleKeys.ForSelected(store, VehicleKeys.Paint);
        int look = store.GetInt(key);
        if (look <= 0) look = 1;
        if (look > Looks)
        {
            look = 1;
            store.SetInt(key, 1);
        }
        selected = look;
        // the paint page steps the shown number: it must be the bus's own, not the vehicle shown before it
        Paint.selected = look;
        if (look < textures.Length) textures[look]?.ApplyTo(material);
    }
}
