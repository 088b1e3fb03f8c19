using System.Numerics;

namespace Roadtown.Kits.Wheels;

/// <summary>What a vehicle's controller tells its visible wheels, read every frame by <see cref="VehicleWheels"/>.</summary>
public interface IWheelDriver
{
    /// <summary>The current steering lock in degrees, signed (positive right).</summary>
    float SteerAngle { get; }

    /// <summary>The handbrake holds the rear wheels still.</summary>
    bool RearWheelsLocked { get; }

    /// <summary>The vehicle's visual lean about the line where its wheels touch the ground (identity when upright).</summary>
    Quaternion LeanRotation { get; }
}
