namespace Roadtown.Engine.Core;

/// <summary>Which lifecycle hooks a component type overrides; computed once per type.</summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    Frame = 1,
    PhysicsStep = 2,
    AfterFrame = 4,
    Trigger = 8,
    Collision = 16,
    Pause = 32,
}
