using System.Numerics;
using Roadtown.Engine.Input;
using Roadtown.Engine.Ui;
using Roadtown.Kits.Controls;
using Roadtown.Kits.Tests.Fixtures;

namespace Roadtown.Kits.Tests.Controls;

/// <summary>A key, a gamepad and the tilt each reach the car by one route, so none is counted twice or masks another.</summary>
public sealed class OneRoutePerControlTests
{
    // steering mode, key D held, tilt x, gamepad stick x, the steering the car reads
    public static TheoryData<int, bool, float, float, float> Cases => new()
    {
        // buttons: the key steers through its button, once; the tilt is not read
        { 0, true, 0.25f, 0f, 1f },
        // buttons: stick left against D right meets in the middle instead of D winning twice over
        { 0, true, 0f, -1f, 0f },
        // tilt: D does not steer at full lock on top of the tilt, so the tilt is what steers
        { 1, true, 0.25f, 0f, 0.25f * DriverInputReader.CarTiltFactor * KitWorld.FrameTime },
        { 1, false, -0.5f, 0f, -0.5f * DriverInputReader.CarTiltFactor * KitWorld.FrameTime },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Keys_stick_and_tilt_steer_by_one_route_each(int mode, bool keyHeld, float tilt, float stick, float expected)
    {
        using var kit = new KitWorld();
        kit.Host.SteeringMode = mode;
        var w = kit.World;
        w.Build(() =>
        {
            var canvas = w.CreateObject("Canvas");
            canvas.Add<Canvas>();
            var panel = canvas.Add<CarDashboard>();
            Button Make(string name, float x, Key key)
            {
                var o = w.CreateObject(name, canvas);
                o.Add<UiRect>(r => { r.Anchor(0, 0); r.Offset = new Vector2(x, 500); r.Size = new Vector2(100, 100); });
                o.Add<Image>();
                return o.Add<Button>(b => b.Hotkey = key);
            }
            panel.SteerLeft = Make("Left", 100, Key.A);
            panel.SteerRight = Make("Right", 300, Key.D);
            panel.Throttle = Make("Gas", 900, Key.W);
        });
        var car = kit.Car();
        car.canControl = true;
        w.Input.SetKey(Key.D, keyHeld);
        w.Input.Acceleration = new Vector3(tilt, 0, 0);
        w.Input.SetAxis("Horizontal", stick);
        kit.Frames(2);

        Assert.Equal(expected, car.Input.Steer, 4);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(0f, 0f)]
    public void A_trigger_pulled_halfway_gives_half_throttle(float trigger, float throttle)
    {
        var input = new InputState();
        input.SetAxis(DriverInputReader.ThrottleAxis, trigger);
        input.SetAxis(DriverInputReader.BrakeAxis, trigger / 2);
        var read = DriverInputReader.ReadCar(input, null, new RecordingKitHost(), KitWorld.FrameTime);
        Assert.Equal(throttle, read.Throttle, 4);
        Assert.Equal(trigger / 2, read.Brake, 4);
    }
}
