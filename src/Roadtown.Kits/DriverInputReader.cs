using Roadtown.Engine.Input;
using Roadtown.Kits.Controls;

namespace Roadtown.Kits;

/// <summary>
/// Reads a driver's controls from the keys (W/S/A/D, the arrows, a gamepad's axes, Space, left Shift),
/// the on-screen panel, and in tilt mode the device's sideways acceleration.
/// </summary>
public static class DriverInputReader
{
    /// <summary>Tilt steering of the cars: acceleration x × 40 × sensitivity × frame time.</summary>
    public const float CarTiltFactor = 40f;

    public static DriverInput ReadCar(InputState input, PedalPanel? panel, IKitSettings host, float frameTime) =>
        Read(input, panel, host, host.SteeringMode == 1 ? input.Acceleration.X * CarTiltFactor * host.SteeringSensitivity * frameTime : 0f);

    /// <summary>Two-wheelers tilt-steer by acceleration x × sensitivity.</summary>
    public static DriverInput ReadBike(InputState input, PedalPanel? panel, IKitSettings host) =>
        Read(input, panel, host, host.SteeringMode == 1 ? input.Acceleration.X * host.SteeringSensitivity : 0f);

    private static DriverInput Read(InputState input, PedalPanel? panel, IKitSettings host, float tilt)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(host);
        float vertical = Finite(input.GetAxis("Vertical"));
        float throttle = MathF.Max(vertical, 0f);
        float brake = MathF.Max(-vertical, 0f);
        float steer = Finite(input.GetAxis("Horizontal"));
        bool handbrake = input.IsKeyHeld(Key.Space);
        bool nitro = input.IsKeyHeld(Key.LeftShift);
        if (panel != null)
        {
            if (panel.ThrottleHeld) throttle = 1f;
            if (panel.BrakeHeld) brake = 1f;
            handbrake |= panel.HandbrakeHeld;
            nitro |= panel.NitroHeld;
            if (host.SteeringMode != 1) steer += panel.Steering;
        }
        if (host.SteeringMode == 1) steer += Finite(tilt);
        return new DriverInput(Math.Clamp(throttle, 0f, 1f), Math.Clamp(brake, 0f, 1f), Math.Clamp(steer, -1f, 1f), handbrake, nitro);
    }

    private static float Finite(float v) => float.IsFinite(v) ? v : 0f;
}
