namespace Roadtown.Engine.Physics;

/// <summary>How a push given to a <see cref="Rigidbody"/> is applied.</summary>
public enum ForceMode
{
    /// <summary>Continuous force in newtons, scaled by the step and the mass.</summary>
    Force,

    /// <summary>Continuous acceleration, scaled by the step, ignoring mass.</summary>
    Acceleration,

    /// <summary>Instant change of momentum, scaled by the mass.</summary>
    Impulse,

    /// <summary>Instant change of velocity, ignoring mass.</summary>
    VelocityChange,
}
