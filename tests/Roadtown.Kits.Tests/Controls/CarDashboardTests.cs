/*
 * Checks how on-screen buttons reach a car through the dashboard. Each test builds a canvas with a
 * CarDashboard and its buttons inside World.Build, adds a car with control switched on, then sets
 * pointer or key state on World.Input. Nothing takes effect until frames are run, after which the
 * test reads IsHeld on the button and the result in car.Input.
 */
using System.Numerics;
using Roadtown.Engine.Input;
using Roadtown.Engine.Ui;
using Roadtown.Kits.Controls;
using Roadtown.Kits.Tests.Fixtures;

namespace Roadtown.Kits.Tests.Controls;

public sealed class CarDashboardTests
{
    [Fact]
    public void The_pedals_drive_the_car_and_their_hotkeys_light_them()
    {
        using var kit = new KitWorld();
        var w = kit.World;
        CarDashboard panel = null!;
        Button gas = null!, left = null!;
        w.Build(() =>
        {
            var canvas = w.CreateObject("Canvas");
            canvas.Add<Canvas>();
            panel = canvas.Add<CarDashboard>();
            Button Make(string name, float x, Key key)
            {
                var o = w.CreateObject(name, canvas);
                // With the anchor at (0, 0) the offset is the corner of the rect, so Left covers x
                // 100 to 200 and y 500 to 600, and the pointer at (150, 550) hits its middle while
                // missing Gas at x 1000.
                o.Add<UiRect>(r => { r.Anchor(0, 0); r.Offset = new Vector2(x, 500); r.Size = new Vector2(100, 100); });
                o.Add<Image>();
                return o.Add<Button>(b => b.Hotkey = key);
            }
            gas = panel.Throttle = Make("Gas", 1000, Key.G);
            left = panel.SteerLeft = Make("Left", 100, Key.None);
        });
        var car = kit.Car();
        car.canControl = true;
        kit.Frames(1);
        Assert.Same(panel, CarDashboard.Active);

        w.Input.MovePointer(new Vector2(150, 550));
        w.Input.SetPointerButton(true);
        kit.Frames(2);
        Assert.True(left.IsHeld);
        Assert.Equal(-1f, car.Input.Steer);
        w.Input.SetPointerButton(false);
        w.Input.SetKey(Key.G, true);
        kit.Seconds(1);
        Assert.True(gas.IsHeld);
        Assert.Equal(1f, car.Input.Throttle);
        Assert.True(car.SpeedKmh > 5f);

        // G is still held down here, so the throttle can only fall to 0 because the panel that
        // carried it is gone.
        panel.GameObject.SetActive(false);
        Assert.Null(CarDashboard.Active);
        kit.Frames(1);
        Assert.Equal(0f, car.Input.Throttle);
    }

    [Fact]
    public void In_tilt_mode_the_steering_buttons_are_not_read()
    {
        using var kit = new KitWorld();
        kit.Host.SteeringMode = 1;
        var w = kit.World;
        CarDashboard panel = null!;
        w.Build(() =>
        {
            var canvas = w.CreateObject("Canvas");
            canvas.Add<Canvas>();
            panel = canvas.Add<CarDashboard>();
            var o = w.CreateObject("Right", canvas);
            o.Add<UiRect>(r => { r.Anchor(0, 0); r.Size = new Vector2(100, 100); });
            o.Add<Image>();
            panel.SteerRight = o.Add<Button>(b => b.Hotkey = Key.K);
        });
        var car = kit.Car();
        car.canControl = true;
        w.Input.SetKey(Key.K, true);
        kit.Frames(2);
        // The hotkey still lights the button, which shows the press arrived and that the zero
        // steering comes from the mode. No tilt is set, so nothing else steers.
        Assert.True(panel.SteerRight!.IsHeld);
        Assert.Equal(0f, car.Input.Steer);
    }
}
