using Roadtown.Engine.Input;
using Roadtown.Kits.Controls;

namespace Roadtown.Kits;

/// <summary>
/// Reads a driver's controls. Each control comes by one route only, so nothing is counted twice:
/// with an on-screen panel the keys arrive through its buttons (each button's key holds it, and lights it), and a
/// gamepad through the device axes ("Vertical", "Horizontal" and the analog triggers "Throttle" and "Brake");
/// without a panel the keys arrive as the named axes. In tilt mode the steering buttons are not read and the keys do
/// not steer: the sideways acceleration steers (on the desktop A/D stand in for the tilt), with the stick beside it.
/// </summary>
public static class DriverInputReader
{
    /// <summary>Tilt steering of the cars: acceleration x × 40 × sensitivity × frame time.</summary>
    public const float CarTiltFactor = 40f;

    /// <summary>The gamepad's right trigger, 0 at rest to 1 fully pulled.</summary>
    public const string ThrottleAxis = "Throttle";

    /// <summary>The gamepad's left trigger, 0 at rest to 1 fully pulled.</summary>
    public const string BrakeAxis = "Brake";

    public static DriverInput ReadCar(InputState input, PedalPanel? panel, IKitSettings host, float frameTime) =>
        Read(input, panel, host, host.SteeringMode == 1 ? input.Acceleration.X * CarTiltFactor * host.SteeringSensitivity * frameTime : 0f);

    /// <summary>Two-wheelers tilt-steer by acceleration x × sensitivity.</summary>
    public static DriverInput ReadBike(InputState input, PedalPanel? panel, IKitSettings host) =>
        Read(input, panel, host, host.SteeringMode == 1 ? input.Acceleration.X * host.SteeringSensitivity : 0f);

    private static DriverInput Read(InputState input, PedalPanel? panel, IKitSettings host, float tilt)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(host);
        bool tiltMode = host.SteeringMode == 1;
        // the keys come through the panel's buttons when there is one, so only a device's own value is read here
        bool keysAsAxes = panel == null;
        float vertical = Finite(keysAsAxes ? input.GetAxis("Vertical") : input.GetDeviceAxis("Vertical"));
        float throttle = MathF.Max(MathF.Max(vertical, 0f), Finite(input.GetDeviceAxis(ThrottleAxis)));
        float brake = MathF.Max(MathF.Max(-vertical, 0f), Finite(input.GetDeviceAxis(BrakeAxis)));
        float deviceSteer = Finite(input.GetDeviceAxis("Horizontal"));
        float steer = tiltMode || !keysAsAxes ? deviceSteer : Finite(input.GetAxis("Horizontal"));
        // keys and buttons are all or nothing; a stick's own value (or the tilt) steers as it is
        bool digitalSteer = !tiltMode && deviceSteer == 0f;
        bool handbrake = input.IsKeyHeld(Key.Space);
        bool nitro = input.IsKeyHeld(Key.LeftShift);
        if (panel != null)
        {
            if (panel.ThrottleHeld) throttle = 1f;
            if (panel.BrakeHeld) brake = 1f;
            handbrake |= panel.HandbrakeHeld;
            nitro |= panel.NitroHeld;
            if (!tiltMode) steer += panel.Steering;
        }
        if (tiltMode) steer += Finite(tilt);
        return new DriverInput(Math.Clamp(throttle, 0f, 1f), Math.Clamp(brake, 0f, 1f), Math.Clamp(steer, -1f, 1f), handbrake, nitro, digitalSteer);
    }

    private static float Finite(float v) => float.IsFinite(v) ? v : 0f;
}
