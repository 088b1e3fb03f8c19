namespace Roadtown.Engine.Physics;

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
