namespace Roadtown.Engine.Physics;

internal enum PhysicsEventKind
{
    TriggerEnter,
    TriggerStay,
    TriggerLeave,
    Collision,
}
