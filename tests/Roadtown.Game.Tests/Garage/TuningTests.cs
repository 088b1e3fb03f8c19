/*
 * Checks the tuning pages of the garage from the button press through to the vehicle. Most tests
 * enter through Tuning, which stores an unlocked vehicle and opens Panel_Tuning, and then press
 * page buttons by script. A press changes a static selection and a pref keyed by the vehicle
 * number, and the spawned vehicle takes up the new part on a later frame, which is why the scripts
 * step a frame before they look at it.
 */
using System.Numerics;
using Roadtown.Content.Characters;
using Roadtown.Content.Vehicles;
using Roadtown.Content.Vehicles.Bodies;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Garage;
using Roadtown.Game.Player;

namespace Roadtown.Game.Tests.Garage;

public sealed class TuningTests
{
    /// <summary>
    /// Opens the tuning panel for one vehicle. The locker key and a reward_day of 2 keep both the
    /// purchase lock and the first-day lock away, so that Next can be pressed. The extra action
    /// runs last and may overwrite these values.
    /// </summary>
    private static GarageRun Tuning(int vehicle, Action<Roadtown.Engine.Storage.MemoryPreferenceStore>? more = null)
    {
        var garage = new GarageRun(s =>
        {
            s.SetInt("vehicle_selected", vehicle);
            s.SetInt("locker_vehicle_" + vehicle, 1);
            s.SetInt("reward_day", 2);
            s.SetInt("last_registered_day", 15);
            more?.Invoke(s);
        });
        garage.Run("click Next\nexpect active Panel_Tuning");
        return garage;
    }

    /// <summary>
    /// False both for a missing part and for one that is hidden, be it by itself or through a
    /// parent.
    /// </summary>
    private static bool Shown(GameObject vehicle, string part) => vehicle.FindDescendant(part) is { ActiveInHierarchy: true };

    [Fact]
    public void Spoiler_up_on_vehicle_7_is_stored_and_shown_in_the_garage_and_in_the_city()
    {
        var garage = Tuning(7);
        Assert.False(Shown(garage.Vehicle, "Spoiler_1"));
        garage.Run("""
            click Vehicle_Custom.Spoilers
            expect active Page_Spoilers
            expect text Value_Text 0
            click Shop_Spoilers.Button_Up
            expect pref spoiler_vehicle_7 1
            frames 1
            expect text Value_Text 1
            """);
        Assert.True(Shown(garage.Vehicle, "Spoiler_1"));
        // The choice belongs to vehicle 7 alone; vehicle 1 must not receive it.
        Assert.Equal(0, garage.Store.GetInt("spoiler_vehicle_1"));

        garage.Run("""
            click Vehicle_Custom.Next
            expect active Panel_Mode
            expect inactive Garage_Stage
            click ModeSelection.Button_FreeMode
            click TimeSelection.Next
            wait 3.1
            expect scene City_Day
            wait 1.2
            """);
        // The vehicle is looked up again after the scene change, because the city shows its own
        // spawned copy, which has to pick the spoiler up from the stored choice.
        var city = garage.World.Find("Player_Vehicle_Update")!.GetComponent<Player_Vehicle_Update>()!.Spawned!;
        Assert.Equal("Police_Car(Clone)", city.Name);
        Assert.True(Shown(city, "Spoiler_1"));
    }

    /// <summary>
    /// A stored 0 stands for never painted and gives the body's default, 5 for vehicle 3 and 2 for
    /// vehicle 1. Other values are held to 1 through 22: 99 becomes 22, -4 becomes 1 and 11 stays.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 5)]
    [InlineData(1, 0, 2)]
    [InlineData(5, 99, 22)]
    [InlineData(5, -4, 1)]
    [InlineData(2, 11, 11)]
    public void A_body_shows_its_stored_paint_its_default_when_never_painted_and_the_nearest_colour_when_out_of_range(int vehicle, int stored, int shown)
    {
        // For 0 the key is left out altogether, so the default is tested with no stored value.
        var garage = Tuning(vehicle, s => { if (stored != 0) s.SetInt("paint_vehicle_" + vehicle, stored); });
        garage.Run($"""
            click Vehicle_Custom.Paint
            frames 2
            expect field Paint.selected {shown}
            expect text Value_Text {shown}
            """);
        Assert.Equal(PaintColours.Of(shown), VehicleBodies.PaintOf(garage.Vehicle)!.Color);
        // 22 is the last colour, so the step upwards is tried only below it; from 5 the press must
        // store and show 6.
        if (shown < 22)
        {
            garage.Run($"click Shop_Paint.Button_Up\nexpect pref paint_vehicle_{vehicle} {shown + 1}\nframes 1");
            Assert.Equal(PaintColours.Of(shown + 1), VehicleBodies.PaintOf(garage.Vehicle)!.Color);
        }
    }

    [Fact]
    public void The_police_car_steps_its_two_liveries_under_its_own_key()
    {
        // The police car has two liveries and the up button wraps: 1 goes to 2 and then back to 1.
        // The first press shows that the choice is written to paint_selected_police as well as to
        // the usual paint_vehicle_7.
        var garage = Tuning(7);
        garage.Run("""
            click Vehicle_Custom.Paint
            expect field Paint.selected 1
            click Shop_Paint.Button_Up
            frames 1
            expect pref paint_selected_police 2
            expect pref paint_vehicle_7 2
            click Shop_Paint.Button_Up
            frames 1
            expect field Paint.selected 1
            expect pref paint_selected_police 1
            """);
    }

    [Fact]
    public void Mirrors_open_on_the_first_pair_and_never_go_back_to_none()
    {
        // Opening the page selects pair 1 but stores nothing, so the pref still reads 0. Pressing
        // down at 1 keeps the selection there and stores it, and only then must Mirror_1 be on the
        // car.
        var garage = Tuning(1);
        Assert.True(Shown(garage.Vehicle, "Mirror"));
        garage.Run("""
            click Vehicle_Custom.Mirrors
            frames 2
            expect field Shop_Mirrors.mirror_selected 1
            expect pref mirror_vehicle_1 0
            click Shop_Mirrors.Button_Down
            expect field Shop_Mirrors.mirror_selected 1
            expect pref mirror_vehicle_1 1
            """);
        Assert.True(Shown(garage.Vehicle, "Mirror_1"));
        // Fails only if Mirror_Stalk is visible together with a Mirror that hangs directly under
        // Body; a Mirror under another parent is allowed.
        Assert.False(Shown(garage.Vehicle, "Mirror_Stalk") && garage.Vehicle.FindDescendant("Mirror") is { ActiveInHierarchy: true } m && m.Parent!.Name == "Body");
    }

    /// <summary>
    /// Designs run from 1 to 30: 0 and -3 are raised to 1, 45 is lowered to 30 and 12 is kept.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(45, 30)]
    [InlineData(12, 12)]
    public void A_stored_wheel_design_is_shown_and_pulled_into_range(int stored, int shown)
    {
        var garage = Tuning(1, s => s.SetInt("wheels_vehicle_1", stored));
        garage.Run($"click Vehicle_Custom.Wheels\nframes 2\nexpect field Shop_Wheels.wheel_selected {shown}\nexpect text Design_Text {shown}\nexpect text Size_Text 4");
        var wheel = garage.Vehicle.FindChild("Wheel_FL")!;
        // Design 1 is the wheel's own Tyre with no extra model. For another design, such as 30,
        // Tyre is hidden and the child Wheel_Design_30 is active instead.
        Assert.Equal(shown == 1, wheel.FindChild("Tyre")!.ActiveSelf);
        Assert.Equal(shown != 1, wheel.FindChild("Wheel_Design_" + shown) is { ActiveSelf: true });
    }

    [Fact]
    public void Wheel_sizes_step_between_one_and_five_and_a_bus_takes_bigger_wheels()
    {
        // With nothing stored the size is 4, so the first press reaches 5 and the second must stay
        // there.
        var garage = Tuning(1);
        garage.Run("""
            click Vehicle_Custom.Wheels
            click Shop_Wheels.Button_Up_Wheels_Size
            expect pref wheels_size_vehicle_1 5
            frames 1
            click Shop_Wheels.Button_Up_Wheels_Size
            expect pref wheels_size_vehicle_1 5
            frames 1
            """);
        var size = garage.Vehicle.FindChild("Wheel_FL")!.GetComponent<Wheels_Size>()!;
        // At size 5 the radius is 0.38 times 0.9, or 0.342, while the wheel's height scale is 0.38
        // / 0.36, about 1.056. The bus case asks the static Radius directly and expects 0.38 times
        // 1.2, or 0.456, so no bus has to be spawned.
        Assert.Equal(0.38f * 0.9f, size.radius, 4);
        Assert.Equal(0.38f / 0.36f, garage.Vehicle.FindChild("Wheel_FL")!.Transform.LocalScale.Y, 3);
        Assert.Equal(0.38f * 1.2f, Wheels_Size.Radius(5, Wheels_Size.BusMultiplier), 4);
    }

    [Fact]
    public void Every_part_page_stores_its_choice_and_the_part_changes_on_the_vehicle()
    {
        // Roof, plate and exhaust start at 1, so one press stores 2; neon starts at 0 and goes to
        // 1. The pref and page names spell "exhault" while the part on the car is "Exhaust_2", so
        // each has to be matched as written.
        var garage = Tuning(1);
        garage.Run("""
            click Vehicle_Custom.Roof
            click Shop_Roofs.Button_Up
            expect pref roof_vehicle_1 2
            click Vehicle_Custom.Plate
            click Shop_Plates.Button_Up
            expect pref plate_vehicle_1 2
            click Vehicle_Custom.Neon
            click Shop_Neon.Button_Up
            expect pref neon_vehicle_1 1
            click Vehicle_Custom.Exhaults
            click Shop_Exhaults.Button_Up
            expect pref exhault_vehicle_1 2
            frames 1
            """);
        var car = garage.Vehicle;
        foreach (var part in new[] { "Roof_2", "Plate_2", "Neon_1", "Exhaust_2" }) Assert.True(Shown(car, part), part);
        // The parts the car came with must give way to the chosen ones, or both would be visible
        // at once.
        Assert.False(Shown(car, "Plate_F"));
        Assert.False(Shown(car, "Exhaust"));
    }

    [Fact]
    public void The_suspension_slider_stores_its_value_and_raises_the_car()
    {
        var garage = Tuning(1);
        garage.Run("""
            frames 1
            expect active Page_Suspension
            expect pref suspension_vehicle_1 0.4
            key Right tap
            frames 2
            """);
        // One tap moves the slider from 0.4 into this range. The exact value is then read from the
        // store and compared with both axles, so the test does not depend on the size of the step.
        float value = garage.Store.GetFloat("suspension_vehicle_1");
        Assert.InRange(value, 0.45f, 0.5f);
        var car = garage.Vehicle.GetComponent<Roadtown.Kits.Cars.CarController>()!;
        Assert.Equal(value, car.FrontSuspension, 4);
        Assert.Equal(value, car.RearSuspension, 4);
    }

    [Fact]
    public void Character_4_chosen_and_back_rides_the_motorbike_in_the_garage()
    {
        // Vehicle 13 is the motorbike, where the rider can be seen. Tapping 4 changes
        // Controller.character at once, but the pref keeps its old value until Back is pressed.
        var garage = new GarageRun(s => s.SetInt("vehicle_selected", 13));
        garage.Run("""
            click Button_Characters
            expect active Panel_Characters
            key 4 tap
            expect field Controller.character 4
            expect pref character 0
            click Characters_Shop.Back
            expect pref character 4
            expect inactive Panel_Characters
            frames 2
            """);
        var rider = garage.Vehicle.FindChild(RiderFigure.Name)!.FindChild(RiderFigure.ModelName(4))!;
        Assert.True(rider.ActiveInHierarchy);
        // Exactly one model under the rider may be active, or two characters would sit on the bike
        // together.
        Assert.Single(garage.Vehicle.FindChild(RiderFigure.Name)!.Transform.Children, c => c.GameObject.ActiveSelf);
        var torso = rider.FindDescendant("Torso")!.GetComponent<MeshRenderer>()!;
        Assert.Equal(CharacterBodies.Look(4).Shirt, torso.Material.Color);
    }

    [Fact]
    public void Presses_sound_as_they_should_and_store_even_at_a_bound()
    {
        var garage = Tuning(11);
        // No shop page is opened in this test: the helper takes the component from the world's
        // objects and its button methods are called directly.
        T Shop<T>() where T : Roadtown.Engine.Core.Component => garage.World.AllObjects.Select(o => o.GetComponent<T>()).First(c => c != null)!;
        // Returns the request a press leaves in the sound slot. No frame runs between the press
        // and the read, so Sound_Player has had no chance to play it and clear the slot.
        string Sound(Action press)
        {
            Roadtown.Game.Core.Sound_Player.audio = "idle";
            press();
            return Roadtown.Game.Core.Sound_Player.audio;
        }

        // At the upper bound the press stays silent but still stores 30; the mirrors below do the
        // same at their lower bound of 1.
        Shop_Wheels.wheel_selected = 30;
        Assert.Equal("idle", Sound(Shop<Shop_Wheels>().Button_Up));
        Assert.Equal(30, garage.Store.GetInt("wheels_vehicle_11"));
        Shop_Mirrors.mirror_selected = 1;
        Assert.Equal("idle", Sound(Shop<Shop_Mirrors>().Button_Down));
        Assert.Equal(1, garage.Store.GetInt("mirror_vehicle_11"));
        Assert.Equal("tune", Sound(Shop<Shop_Mirrors>().Button_Up));
        Assert.Equal("paint", Sound(Shop<Shop_Paint>().Button_Up));
        // the delivery truck takes no roof: the press sounds and stores the unchanged choice
        Roofs.selected = 1;
        Assert.Equal("tune", Sound(Shop<Shop_Roofs>().Button_Up));
        Assert.Equal(1, Roofs.selected);
        Assert.Equal(1, garage.Store.GetInt("roof_vehicle_11"));
    }

    /// <summary>
    /// Here look is the one expected on the body and kept is the paint pref expected afterwards,
    /// with null meaning that the key must not exist. Vehicle 9 pulls 3 down to its last look, 2,
    /// whereas vehicle 10 sends 5 back to look 1 and accepts 4.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 1, null)]
    [InlineData(9, 3, 2, 2)]
    [InlineData(25, 2, 2, 2)]
    [InlineData(10, 5, 1, 1)]
    [InlineData(10, 4, 4, 4)]
    public void A_body_with_numbered_looks_reads_its_own_paint_and_holds_it_to_its_looks(int vehicle, int stored, int look, int? kept)
    {
        // The garage stays closed at first, so that the static Paint.selected can be spoiled
        // between the launch and the moment the vehicle appears.
        var garage = new GarageRun(s => { if (stored != 0) s.SetInt("paint_vehicle_" + vehicle, stored); s.SetInt("vehicle_selected", vehicle); }, open: false);
        // the previous vehicle's paint must not leak into this one
        Paint.selected = 7;
        garage.Run("click Button_Garage\nframes 3");
        var material = VehicleBodies.PaintOf(garage.Vehicle)!;
        // Vehicle 10 keeps its looks in an array indexed by the look number itself; the others
        // hold them in numbered fields, which Look picks from.
        var texture = vehicle == 10 ? garage.Vehicle.GetComponent<Paint_Bus>()!.textures[look]! : Look(garage.Vehicle.GetComponent<Paint_Set_Number>()!, look)!;
        Assert.Equal(texture.Texture, material.Texture);
        Assert.Equal(texture.Color, material.Color);
        Assert.Equal(look, Paint.selected);
        if (kept is { } k) Assert.Equal(k, garage.Store.GetInt("paint_vehicle_" + vehicle));
        else Assert.False(garage.Store.HasKey("paint_vehicle_" + vehicle));
    }

    /// <summary>
    /// Maps a look number to its field; a number other than 1, 2 or 3 gives texture_4.
    /// </summary>
    private static PaintLook? Look(Paint_Set_Number holder, int look) => look switch
    {
        1 => holder.texture_1,
        2 => holder.texture_2,
        3 => holder.texture_3,
        _ => holder.texture_4,
    };
}
