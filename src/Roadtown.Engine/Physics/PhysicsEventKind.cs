namespace Roadtown.Engine.Physics;

/// <summary>Which report a physics event carries.</summary>
internal enum PhysicsEventKind
{
    TriggerEnter,
    TriggerStay,
    TriggerLeave,
    Collision,
}
