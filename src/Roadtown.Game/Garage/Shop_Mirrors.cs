using Roadtown.Engine.Core;
namespace Roadtown.Game.Garage;

/// <summary>
/// The mirror page: 1 to 10 (opening the page raises "none" to the first mirrors, so mirrors never go back to
/// none); the sound plays only when the choice changes; stored at every press.
/// </summary>
public sealed class Shop_Mirrors : PartShop
{
    /// <summary>The mirror choice of the shown vehicle (0 = none).</summary>
    [WrittenBy("Game/Garage")]
    public static int mirror_selected = 0;

    public void Button_Up()
    {
        if (mirror_selected <= 9)
        {
            Tune();
            mirror_selected++;
        }
        Store(VehicleKeys.Mirror, mirror_selected);
    }

    public void Button_Down()
    {
        if (mirror_selected > 1)
        {
            Tune();
            mirror_selected--;
        }
        Store(VehicleKeys.Mirror, mirror_selected);
    }

    protected override void OnFrame()
    {
        if (mirror_selected == 0) mirror_selected = 1;
        Show(mirror_selected);
    }
}
