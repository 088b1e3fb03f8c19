/*
 * Checks the fittings of the player's vehicles and their on-screen controls: horns, sirens and
 * light bars, mount icons, gauges, engine pitch, the motorbike camera and the roof rack. Most
 * tests start a city with a chosen vehicle number, put the player on board, press keys for some
 * frames, and compare the static game state with what the scene's components show. Cars and
 * two-wheelers are boarded through different buttons, so a test must use the route that fits its
 * vehicle's kit. The needle angle and engine pitch tests call static functions directly and need
 * no city.
 */
using System.Numerics;
using Roadtown.Content.Vehicles;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Storage;
using Roadtown.Game.Core;
using Roadtown.Game.Missions.Police;
using Roadtown.Game.Player;
using Roadtown.Kits.Cars;

namespace Roadtown.Game.Tests.Player;

public sealed class FittingsTests
{
    [Theory]
    [InlineData(1, "horn_car")]
    [InlineData(10, "horn_truck")]
    [InlineData(12, "horn_truck")]
    [InlineData(7, "horn_police")]
    [InlineData(9, "horn_police")]
    [InlineData(8, "horn_police")]
    [InlineData(13, "horn_moto")]
    public void The_horn_sounds_by_the_vehicles_kind_while_held(int vehicle, string clip)
    {
        var city = Board(vehicle);
        city.Hold(Key.H, true);
        city.Frames(2);
        // Fetched once while the key is held, so the checks after release look at the same audio
        // source that was sounding.
        var horn = ActiveHorn(city);
        Assert.True(Button_Horn.horn);
        Assert.Equal(clip, horn.GetComponent<AudioSource>()!.Clip!.Name);
        Assert.True(horn.GetComponent<AudioSource>()!.IsPlaying);
        city.Hold(Key.H, false);
        city.Frames(2);
        Assert.False(Button_Horn.horn);
        Assert.False(horn.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void On_a_BMX_reached_on_foot_the_horn_stays_hidden_and_silent()
    {
        // The BMX is boarded through the same mount button as the motorbikes, so the missing horn
        // comes from the vehicle's kind and not from a failed boarding.
        var city = CityRun.With(16).MountBike();
        city.Hold(Key.H, true);
        city.Frames(2);
        Assert.False(Button_Horn.horn);
        Assert.False(city.Active(Roadtown.Content.Scenes.City.RidingControls.HornButtonName));
    }

    [Fact]
    public void The_police_cars_siren_button_switches_the_siren_and_its_light_bar()
    {
        var city = CityRun.With(7).SeatInCar();
        var siren = city.Vehicle.FindChild(VehicleFittings.SirenName)!.GetComponent<AudioSource>()!;
        var lights = city.Vehicle.GetComponent<SirenLights>()!;
        Assert.True(city.Active(Roadtown.Content.Scenes.City.RidingControls.SirenButtonName));
        Assert.False(lights.Flashing);

        city.Tap(Key.G);
        city.Seconds(0.3f);
        Assert.True(Police_Siren.siren_on_player);
        Assert.Equal(Police_Siren.PlayerVolume, siren.Volume, 3);
        Assert.True(lights.Flashing);
        var flares = city.Vehicle.GetComponentsInChildren<LightFlare>().Where(f => f.Name is "Siren_Red" or "Siren_Blue").ToList();
        Assert.Equal(2, flares.Count);
        // Exactly one of the two flares is lit at the sampled moment; which one is left open, so
        // the test does not depend on the flash timing.
        Assert.Single(flares, f => f.Brightness > 0f);

        city.Tap(Key.G);
        city.Seconds(0.3f);
        Assert.False(Police_Siren.siren_on_player);
        Assert.Equal(0f, siren.Volume);
        Assert.False(lights.Flashing);
    }

    [Fact]
    public void A_car_without_a_light_bar_has_no_siren_button()
    {
        var city = CityRun.With(1).SeatInCar();
        city.Tap(Key.G);
        Assert.False(city.Active(Roadtown.Content.Scenes.City.RidingControls.SirenButtonName));
        Assert.False(Police_Siren.siren_on_player);
    }

    [Fact]
    public void In_the_missions_mode_the_riding_siren_sounds_at_once_and_the_siren_button_steps_round()
    {
        var city = CityRun.With(8);
        // Set before mounting, because the siren is expected to sound as soon as the player is on
        // the bike, without a press of G.
        Controller.gamemode = Buttons_Moto.MissionsMode;
        city.MountBike();
        Assert.Equal(1f, Buttons_Moto.siren);
        var first = city.World.Find("Siren_01")!.GetComponent<AudioSource>()!;
        var second = city.World.Find("Siren_02")!.GetComponent<AudioSource>()!;
        Assert.True(first.IsPlaying);
        city.Frames(1);
        Assert.True(city.Vehicle.GetComponent<SirenLights>()!.Flashing);
        // Each tap moves the siren one step round: 1 plays the first source, 2 the second alone,
        // and 0 silences both.
        city.Tap(Key.G);
        Assert.Equal(2f, Buttons_Moto.siren);
        Assert.True(second.IsPlaying && !first.IsPlaying);
        city.Tap(Key.G);
        Assert.Equal(0f, Buttons_Moto.siren);
        Assert.False(first.IsPlaying || second.IsPlaying);
    }

    [Theory]
    [InlineData(13, "Icon", "Icon_BMX", "Icon_Skate")]
    [InlineData(16, "Icon_BMX", "Icon", "Icon_Skate")]
    [InlineData(17, "Icon_Skate", "Icon", "Icon_BMX")]
    public void The_mount_button_shows_the_kind_the_player_stands_at(int vehicle, string shown, string hidden1, string hidden2)
    {
        var city = CityRun.With(vehicle);
        city.WalkIntoEntry(() => CameraNCanvasController.show_button_enter_moto);
        var button = city.World.Find("Button_Enter_Moto")!;
        // FindChild also returns inactive children, which lets the two hidden icons be read.
        Assert.True(button.FindChild(shown)!.ActiveSelf);
        Assert.False(button.FindChild(hidden1)!.ActiveSelf);
        Assert.False(button.FindChild(hidden2)!.ActiveSelf);
    }

    [Fact]
    public void The_needles_follow_the_speed_and_revolutions_and_the_steering_wheel_the_steering()
    {
        var city = CityRun.With(1).SeatInCar();
        city.Hold(Key.W, true);
        city.Hold(Key.A, true);
        city.Seconds(2f);
        // Gauges that are inactive or disabled are left out, so two remain: one for speed and one
        // for revolutions.
        var needles = city.World.AllObjects.Select(o => o.GetComponent<Speedometer_Cars>()).Where(s => s != null && s.IsActiveAndEnabled).ToList();
        Assert.Equal(2, needles.Count);
        // Makes sure the speed needle has left its rest angle, so that the comparison below cannot
        // pass on a standing car.
        Assert.True(Speedometer_Cars.player_speed > 20f);
        foreach (var n in needles)
        {
            // The needle's own speed flag tells which static value, and which angle function, it
            // has to follow.
            float expected = n!.speed ? Speedometer_Cars.SpeedAngle(Speedometer_Cars.player_speed) : Speedometer_Cars.RpmAngle(Speedometer_Cars.player_rpm);
            Assert.Equal(Normal(expected), Normal(n.Transform.LocalEulerAngles.Z), 1);
        }
        var wheel = city.Vehicle.GetComponentInChildren<SteeringWheel_Cars>()!;
        // Steering left gives a negative target, so a wheel turned the wrong way would fail here
        // too.
        Assert.True(wheel.Target < -100f, $"steering left turns the wheel: target {wheel.Target}");

        // driven on the keys, the touch pedals have faded out; the gauges are read, not pressed, and stay in view
        var set = city.World.Find("Car_Buttons")!.GetComponent<TouchControlsFade>()!;
        Assert.Equal(0f, set.Shown);
        foreach (var n in needles) Assert.Equal(1f, n!.GetComponent<Roadtown.Engine.Ui.Image>()!.Color.A, 2);
        Assert.Equal(1f, city.World.Find("NitroBar")!.GetComponent<Roadtown.Engine.Ui.UiGraphic>()!.Color.A, 2);
    }

    [Fact]
    public void Ridden_on_the_keys_the_bike_s_pedals_fade_and_its_pause_button_and_speedometer_stay_in_view()
    {
        var city = CityRun.With(13).MountBike();
        city.Hold(Key.W, true);
        city.Seconds(1.5f);
        var set = city.World.Find("Moto_Buttons")!.GetComponent<TouchControlsFade>()!;
        Assert.Equal(0f, set.Shown);
        Assert.Equal(0f, city.World.Find("Moto_Buttons")!.FindChild("Button_Gas")!.GetComponent<Roadtown.Engine.Ui.Button>()!.NormalColor.A, 2);
        var pause = city.World.Find("Button_Pause_Moto")!;
        Assert.True(pause.ActiveInHierarchy);
        Assert.True(pause.GetComponent<Roadtown.Engine.Ui.Button>()!.NormalColor.A > 0.5f, "the pause button stays in view");
        Assert.Equal(1f, pause.FindChild("Icon")!.GetComponent<Roadtown.Engine.Ui.UiGraphic>()!.Color.A, 2);
        Assert.True(city.World.Find("Moto_Buttons")!.GetComponentsInChildren<Speedometer_Speed>().Single().GetComponent<Roadtown.Engine.Ui.Image>()!.Color.A > 0.99f);
    }

    /// <summary>
    /// The needle rests at 80 degrees, not at 0, and has gained 60 degrees by 100 km/h.
    /// </summary>
    [Theory]
    [InlineData(100f, 140f)]
    [InlineData(0f, 80f)]
    public void The_speedometer_needle_at_a_speed(float kmh, float degrees) => Assert.Equal(degrees, Speedometer_Cars.SpeedAngle(kmh), 3);

    [Fact]
    public void The_tachometer_at_5000_revolutions_stands_at_220_degrees() => Assert.Equal(220f, Speedometer_Cars.RpmAngle(5000f), 3);

    /// <summary>
    /// The pitch does not climb steadily with speed: 40 and 60 km/h both give 1.2.
    /// </summary>
    [Theory]
    [InlineData(20f, 0.85f)]
    [InlineData(40f, 1.2f)]
    [InlineData(60f, 1.2f)]
    [InlineData(90f, 1.26f)]
    [InlineData(140f, 1.4f)]
    public void The_engine_pitch_rises_in_bands_the_higher_band_winning_at_a_boundary(float kmh, float pitch) =>
        Assert.Equal(pitch, EngineSound_Car.Pitch(kmh), 3);

    [Fact]
    public void The_motorbike_camera_narrows_to_thirty_degrees()
    {
        var city = CityRun.With(13).MountBike();
        // Gives the view time to narrow; the range reaches further above 30 than below it, leaving
        // room for a last bit of narrowing.
        city.Seconds(4f);
        var camera = city.World.Find("Moto_Camera_View")!.GetComponent<Camera>()!;
        Assert.InRange(camera.FieldOfView, 29.5f, 31f);
    }

    [Theory]
    [InlineData(130f, true)]
    [InlineData(100f, false)]
    public void The_roof_rack_tears_off_against_something_only_above_120(float kmh, bool tornOff)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(Player_Vehicle_Update.SelectedKey, 1);
        // Roof choice 4 for vehicle 1 is what fits the Roof_4 component. Both choices must be in
        // the store before the city is built from it.
        store.SetInt("roof_vehicle_1", 4);
        var city = new CityRun(store).SeatInCar();
        var car = city.Vehicle;
        var roof = car.GetComponentInChildren<Roof_4>()!;
        Assert.NotNull(roof);
        var top = roof.Transform.Position;
        var bar = city.World.CreateObject("Low_Sign");
        // The bar hangs across the car's path at rack height, 2.5 m ahead of the rack. Its 3 m
        // width leaves no way past, so speed alone decides between the two cases.
        bar.Transform.SetPositionAndRotation(top + car.Transform.Forward * 2.5f + new Vector3(0, 0.2f, 0), car.Transform.Rotation);
        bar.Add<BoxCollider>(b => b.Size = new Vector3(3f, 0.3f, 0.2f));
        // Converts km/h to m/s: 130 becomes about 36.1 and covers the 2.5 m in about 0.07 s, while
        // 100 becomes about 27.8 and takes 0.09 s.
        car.GetComponent<Rigidbody>()!.Velocity = car.Transform.Forward * (kmh / 3.6f);
        city.Frames(15);
        Assert.Equal(tornOff, roof.Detached);
        // A torn-off rack must also leave the car's hierarchy, or it would go on moving with the
        // car.
        Assert.Equal(tornOff, roof.GameObject.Parent == null);
    }

    /// <summary>
    /// Picks the boarding route by the vehicle's kit, since each route waits for its own button
    /// flag and seating request.
    /// </summary>
    private static CityRun Board(int vehicle)
    {
        var city = CityRun.With(vehicle);
        return PlayerVehicleCatalogue.Get(vehicle).UsesBikeKit ? city.MountBike() : city.SeatInCar();
    }

    /// <summary>
    /// Takes the first active, enabled horn button that has an image. It throws if there is none,
    /// so call it only after boarding a vehicle with a horn.
    /// </summary>
    private static GameObject ActiveHorn(CityRun city) =>
        city.World.AllObjects.First(o => o.GetComponent<Button_Horn>() is { } h && h.IsActiveAndEnabled && h.horn_image != null);

    /// <summary>
    /// Brings an angle into 0 to 360 so that equal directions compare equal. The remainder keeps
    /// the sign, hence the added turn: -30 becomes 330, and 400 becomes 40.
    /// </summary>
    private static float Normal(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
