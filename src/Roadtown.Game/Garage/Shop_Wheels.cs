using System.Globalization;
using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;
using Roadtown.Game.Core;
using Roadtown.Game.Player;

namespace Roadtown.Game.Garage;

/// <summary>
/// The wheels page: the wheel design 1..30 and, on the car-like kinds, the wheel size 1..5. Every press stores the
/// value for the stored selected vehicle; the sound plays only when it changes.
/// </summary>
public sealed class Shop_Wheels : Component
{
    public const int Designs = 30;
    public const int Sizes = 5;

    /// <summary>The wheel design of the shown vehicle.</summary>
    [WrittenBy("Game/Garage")]
    public static int wheel_selected = 0;

    /// <summary>The wheel size of the shown vehicle (0 counts as 4).</summary>
    [WrittenBy("Game/Garage")]
    public static int wheel_size_selected = 0;

    public Text? text_selected;
    public Text? text_wheel_size_selected;

    private static bool CarLike => Vehicle_Type.isCar || Vehicle_Type.isTruck || Vehicle_Type.isBus || Vehicle_Type.isVan || Vehicle_Type.isAmbulance;

    public void Button_Up()
    {
        if (wheel_selected < Designs) Change(ref wheel_selected, +1);
        Store(VehicleKeys.Wheels, wheel_selected);
    }

    public void Button_Down()
    {
        if (wheel_selected > 1) Change(ref wheel_selected, -1);
        Store(VehicleKeys.Wheels, wheel_selected);
    }

    public void Button_Up_Wheels_Size()
    {
        if (wheel_size_selected <= Sizes - 1) Change(ref wheel_size_selected, +1);
        Store(VehicleKeys.WheelsSize, wheel_size_selected);
    }

    public void Button_Down_Wheels_Size()
    {
        if (wheel_size_selected > 1) Change(ref wheel_size_selected, -1);
        Store(VehicleKeys.WheelsSize, wheel_size_selected);
    }

    protected override void OnFrame()
    {
        if (!CarLike && !Vehicle_Type.isMoto) return;
        Set(text_selected, wheel_selected);
        if (CarLike) Set(text_wheel_size_selected, wheel_size_selected == 0 ? Wheels_Size.DefaultSize : wheel_size_selected);
    }

    private static void Change(ref int value, int step)
    {
        Sound_Player.audio = Sound_Player.Tune;
        value += step;
    }

    private void Store(string prefix, int value) => World.Store.SetInt(VehicleKeys.ForSelected(World.Store, prefix), value);

    private static void Set(Text? text, int value)
    {
        if (text == null) return;
        var s = value.ToString(CultureInfo.InvariantCulture);
        if (text.Value != s) text.Value = s;
    }
}
