using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Game.Player;

/// <summary>
/// The reach round the whole car, a couple of metres out on every side, that works like the driver-door trigger: the
/// player may get in from either side, and also from wherever they can stand when the door is against a wall. The door
/// trigger is kept as it is; this one measures the walking player against the car's own box each physics step.
/// </summary>
public sealed class EntryReach : Component
{
    /// <summary>The car's own entry trigger, whose logic this one shares.</summary>
    public Enter_Car? entry;

    /// <summary>Half the reach box in the car's frame (the body plus the margins), centred on <see cref="centre"/>.</summary>
    public Vector3 halfSize;

    public Vector3 centre;

    private bool _inside;

    /// <summary>The walking player stands within the reach.</summary>
    public bool PlayerInside => _inside;

    private WalkerLookup _walker;

    protected override void OnPhysicsStep()
    {
        if (entry == null) return;
        var walker = _walker.Walking(World);
        var collider = walker?.GetComponentInChildren<Collider>();
        bool inside = walker != null && collider != null && Contains(walker.Transform.Position);
        if (inside)
        {
            if (!_inside) entry.Reached(collider!);
            if (Enter_Car.enter)
            {
                // seated from anywhere in the reach, the player sits (and later gets out) at the driver's door
                var door = entry.Transform.Position;
                walker!.Transform.Position = new Vector3(door.X, walker.Transform.Position.Y, door.Z);
            }
            entry.Staying(collider!);
        }
        else if (_inside && walker != null)
        {
            entry.PlayerLeft();
        }
        _inside = inside;
    }

    /// <summary>Whether a world point lies in the reach.</summary>
    public bool Contains(Vector3 point)
    {
        var local = Vector3.Transform(point - Transform.Position, Quaternion.Inverse(Transform.Rotation)) - centre;
        return MathF.Abs(local.X) <= halfSize.X && MathF.Abs(local.Y) <= halfSize.Y && MathF.Abs(local.Z) <= halfSize.Z;
    }
}
