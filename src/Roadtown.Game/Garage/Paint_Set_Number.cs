using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Core;

namespace Roadtown.Game.Garage;

/// <summary>
/// The paint holder of a body with a few numbered looks: while gameplay is off it reads the stored paint of the
/// stored selected vehicle (so it never takes over another vehicle's number), holds it to the number of looks
/// (storing the held value) and shows that look.
/// </summary>
public sealed class Paint_Set_Number : Component
{
    public Material? material;

    /// <summary>How many looks this body has (at least 2).</summary>
    public int number_of_textures = 1;

    public PaintLook? texture_1;
    public PaintLook? texture_2;
    public PaintLook? texture_3;
    public PaintLook? texture_4;

    protected override void OnStarted() => number_of_textures = Math.Clamp(number_of_textures, 2, 4);

    protected override void OnFrame()
    {
        if (Controller.can_play || material == null) return;
        var store = World.Store;
        string key = VehicleKeys.ForSelected(store, VehicleKeys.Paint);
        int look = store.GetInt(key);
        if (look > number_of_textures)
        {
            look = number_of_textures;
            store.SetInt(key, look);
        }
        if (look <= 0) look = 1;
        Paint.selected = look;
        var chosen = look switch { 1 => texture_1, 2 => texture_2, 3 => texture_3, _ => texture_4 };
        chosen?.ApplyTo(material);
    }
}
