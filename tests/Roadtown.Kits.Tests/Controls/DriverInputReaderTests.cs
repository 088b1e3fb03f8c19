/*
 * Calls DriverInputReader.ReadCar directly on a hand-filled InputState, with no world and no
 * frames. The second argument is null throughout, so only keys, axes and tilt can contribute. The
 * host supplies the steering mode and sensitivity, and the last argument is the time step that
 * scales the tilt.
 */
using Roadtown.Engine.Input;
using Roadtown.Kits.Tests.Fixtures;

namespace Roadtown.Kits.Tests.Controls;

public sealed class DriverInputReaderTests
{
    /// <summary>
    /// Tilt steering is tilt * 40 * sensitivity * time step, limited to full lock: 0.5 * 40 * 1 *
    /// 0.02 gives 0.4, while 1 * 40 * 3 * 0.02 would be 2.4 and reads as 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 0.5f, 0f)]
    [InlineData(1, 1f, 0.5f, 0.5f * 40f * 1f * 0.02f)]
    [InlineData(1, 0.5f, 0.5f, 0.5f * 40f * 0.5f * 0.02f)]
    [InlineData(1, 3f, 1f, 1f)]
    public void Tilt_steers_cars_only_in_tilt_mode(int mode, float sensitivity, float tilt, float expected)
    {
        var input = new InputState { Acceleration = new(tilt, 0, 0) };
        var host = new RecordingKitHost { SteeringMode = mode, SteeringSensitivity = sensitivity };
        var read = DriverInputReader.ReadCar(input, null, host, 0.02f);
        Assert.Equal(expected, read.Steer, 4);
    }

    [Fact]
    public void Keys_give_throttle_brake_handbrake_and_nitro()
    {
        var input = new InputState();
        input.SetKey(Key.Up, true);
        input.SetKey(Key.Space, true);
        input.SetKey(Key.LeftShift, true);
        input.SetKey(Key.Left, true);
        var read = DriverInputReader.ReadCar(input, null, new RecordingKitHost(), 0.02f);
        Assert.Equal(new DriverInput(1f, 0f, -1f, true, true, DigitalSteer: true), read);
        input.SetKey(Key.Up, false);
        input.SetKey(Key.S, true);
        Assert.Equal(1f, DriverInputReader.ReadCar(input, null, new RecordingKitHost(), 0.02f).Brake);
    }

    [Fact]
    public void A_gamepad_axis_and_nonsense_values_are_handled()
    {
        var input = new InputState();
        input.SetAxis("Horizontal", 0.4f);
        input.SetAxis("Vertical", float.NaN);
        var read = DriverInputReader.ReadCar(input, null, new RecordingKitHost(), 0.02f);
        Assert.Equal(0.4f, read.Steer, 4);
        Assert.Equal(0f, read.Throttle);
        // An infinite tilt is dropped even in tilt mode, so the 0.4 still set on the stick axis
        // shows through.
        input.Acceleration = new(float.PositiveInfinity, 0, 0);
        Assert.Equal(0.4f, DriverInputReader.ReadCar(input, null, new RecordingKitHost { SteeringMode = 1 }, 0.02f).Steer, 4);
    }
}
