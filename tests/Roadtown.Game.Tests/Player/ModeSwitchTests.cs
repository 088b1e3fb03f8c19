/*
 * Exercises the switches between walking, car and motorbike, and the camera and vehicle-kind
 * helpers that go with them. The mode lives in static fields of CameraNCanvasController,
 * Enter_Moto, Vehicle_Type and Button_Camera, which the methods under test change and the
 * assertions read back. Tests of the switching run in a full city from CityRun, while two narrower
 * ones build a bare World with one object. Because static values outlast a world, the bare-world
 * tests clear the Vehicle_Type flags they raised.
 */
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Player;
using Roadtown.Kits.Cameras;

namespace Roadtown.Game.Tests.Player;

public sealed class ModeSwitchTests
{
    [Fact]
    public void Getting_out_with_a_character_left_over_from_an_earlier_scene_only_switches_the_view()
    {
        var city = new CityRun();
        var stale = city.World.CreateObject("Old player");
        city.World.Destroy(stale);
        // A frame is run after Destroy so that the object is really gone before it is handed over
        // as the player.
        city.Frames(1);
        CameraNCanvasController.player = stale;
        // The same method toggles: the first call gets in, the second gets out, and it is the
        // second that has to cope with a destroyed character.
        city.Switch.Enter_Car_Void();
        city.Switch.Enter_Car_Void();
        Assert.False(CameraNCanvasController.driving_car);
        Assert.True(city.Active("Player_Camera"));
        Assert.True(stale.IsDestroyed);
        city.Switch.Enter_Moto_Void();
        city.Switch.Enter_Moto_Void();
        Assert.False(CameraNCanvasController.driving_moto);
    }

    [Fact]
    public void The_pizza_motorbike_toggle_switches_the_view_without_motorbike_mode()
    {
        var city = new CityRun();
        city.Switch.Enter_PizzaShop_Moto_Void();
        Assert.True(CameraNCanvasController.driving_pizzashop_moto);
        Assert.False(CameraNCanvasController.driving_moto);
        Assert.True(city.Active("Moto_Camera"));
        Assert.True(Enter_Moto.enter);
        // Getting out depends on speed: at 25 the toggle is refused and the mode stays on, at 5 it
        // goes through. The limit lies somewhere between the two.
        CameraNCanvasController.moto_speed = 25f;
        city.Switch.Enter_PizzaShop_Moto_Void();
        Assert.True(CameraNCanvasController.driving_pizzashop_moto, "too fast");
        CameraNCanvasController.moto_speed = 5f;
        city.Switch.Enter_PizzaShop_Moto_Void();
        Assert.False(CameraNCanvasController.driving_pizzashop_moto);
        Assert.False(Enter_Moto.enter);
        Assert.True(city.Active("Player_Camera"));
    }

    [Fact]
    public void A_new_scene_starts_on_foot_with_clean_flags()
    {
        var city = CityRun.With(1).SeatInCar();
        // Raised by hand so that the scene load has a motorbike flag to clear as well as the car
        // state left by SeatInCar.
        CameraNCanvasController.show_button_enter_moto = true;
        city.World.Scenes.LoadNow("City_Day");
        city.Frames(1);
        Assert.False(CameraNCanvasController.driving_car);
        Assert.False(CameraNCanvasController.show_button_enter_car);
        Assert.False(CameraNCanvasController.show_button_enter_moto);
        Assert.Equal(0f, CameraNCanvasController.car_speed);
        Assert.NotNull(city.World.Find("Player"));
        Assert.NotNull(city.World.Find("Hatchback(Clone)"));
    }

    [Fact]
    public void Several_kind_flags_move_the_field_of_view_one_after_another()
    {
        var world = new World(new WorldServices { Exceptions = ExceptionPolicy.Rethrow });
        var cam = world.CreateObject("View");
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        cam.AddComponent<Camera_FieldOfView>();
        Vehicle_Type.isCar = true;
        Vehicle_Type.isVan = true;
        Vehicle_Type.isTruck = true;
        world.Frame(0.1f);
        // The share of the remaining gap covered in this one 0.1 s frame. Each raised flag pulls
        // in turn from where the one before left off, so 40 goes to 39.2, then 44.96, then 47.168;
        // another order of the targets would give another result.
        float k = 0.2f;
        float expected = 40f + (36f - 40f) * k;
        expected += (68f - expected) * k;
        expected += (56f - expected) * k;
        Assert.Equal(expected, camera.FieldOfView, 3);
        // Unlike the field of view, the position shows a single step despite three flags: from 0
        // towards -7, which is -1.4.
        Assert.Equal(-7f * k, cam.Transform.LocalPosition.Z, 3);
        Vehicle_Type.isCar = Vehicle_Type.isVan = Vehicle_Type.isTruck = false;
    }

    [Fact]
    public void The_camera_button_cycles_zero_one_two()
    {
        var city = new CityRun();
        // Stored before the button is added, because the component takes its starting number from
        // the store.
        city.Store.SetInt(Button_Camera.Key, 1);
        var button = city.World.CreateObject("Camera button").AddComponent<Button_Camera>();
        Assert.Equal(1, Button_Camera.camera_number);
        button.ChangeCamera();
        Assert.Equal(2, Button_Camera.camera_number);
        button.ChangeCamera();
        Assert.Equal(0, Button_Camera.camera_number);
        // A number outside the cycle returns to 0 instead of counting on to 10.
        Button_Camera.camera_number = 9;
        button.ChangeCamera();
        Assert.Equal(0, Button_Camera.camera_number);
    }

    [Fact]
    public void The_C_key_steps_the_car_camera_back_then_close_then_to_the_vehicle_s_own_view()
    {
        var city = CityRun.With(1).SeatInCar();
        var chase = city.World.FindComponent<CarCamera>()!;
        float own = Vehicle_Type._camera_distance;
        Assert.Equal(own, chase.Distance);
        var distances = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            city.Tap(Key.C);
            distances.Add(chase.Distance);
        }
        // Each step is a multiple of the vehicle's own distance, not of the current one. An own
        // distance of 5 gives 8, 3.75 and 5; chained factors would give 6 at the second press.
        Assert.Equal(new[] { own * 1.6f, own * 0.75f, own }, distances);
    }

    [Fact]
    public void Enabling_a_vehicle_announces_seven_flags_but_not_police_the_board_or_monster_truck()
    {
        var world = new World(new WorldServices { Exceptions = ExceptionPolicy.Rethrow });
        // These two are raised beforehand to show that enabling a vehicle of another kind does not
        // lower them.
        Vehicle_Type.isSkate = true;
        Vehicle_Type.isMonsterTruck = true;
        var obj = world.CreateObject("Van");
        obj.Add<Vehicle_Type>(t => { t.car = false; t.van = true; t.police = true; });
        Assert.True(Vehicle_Type.isVan);
        // The component has police set, yet enabling it does not raise the static flag; that one
        // follows the vehicle the player controls.
        Assert.False(Vehicle_Type.isPolice);
        Assert.False(Vehicle_Type.isCar);
        Assert.True(Vehicle_Type.isSkate);
        Assert.True(Vehicle_Type.isMonsterTruck);
        Vehicle_Type.isSkate = Vehicle_Type.isMonsterTruck = Vehicle_Type.isVan = Vehicle_Type.isPolice = false;
    }
}
