/*
 * Sets up a world for the physics tests and drives it. The world rethrows exceptions, so a failure
 * inside a component fails the test instead of ending up in a log. Shapes are static unless a mass
 * is given. Run advances by time in whole frames, while Steps counts physics steps through
 * StepCounter; the two differ because a frame is 1/60 s and a step is longer.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Engine.Tests.Physics;

/// <summary>A world with a flat ground at y = 0 and helpers to put shapes and bodies in it.</summary>
internal sealed class PhysicsScene
{
    public const float Frame = 1 / 60f;

    public PhysicsScene(bool ground = true)
    {
        World = new World(new WorldServices { Exceptions = ExceptionPolicy.Rethrow });
        // One metre thick and centred at -0.5, which puts the top face at y = 0.
        if (ground) Ground = Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(400, 1, 400));
    }

    public World World { get; }

    public GameObject? Ground { get; }

    /// <summary>
    /// A null mass adds no Rigidbody, so the object is a static collider; the other shape helpers
    /// follow the same rule.
    /// </summary>
    public GameObject Box(string name, Vector3 position, Vector3 size, float? mass = null, bool trigger = false, float yawDegrees = 0f)
    {
        var obj = World.CreateObject(name);
        obj.Transform.Position = position;
        obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        obj.Add<BoxCollider>(b => { b.Size = size; b.IsTrigger = trigger; });
        if (mass.HasValue) obj.Add<Rigidbody>(r => r.Mass = mass.Value);
        return obj;
    }

    public GameObject Sphere(string name, Vector3 position, float radius, float? mass = null, bool trigger = false)
    {
        var obj = World.CreateObject(name);
        obj.Transform.Position = position;
        obj.Add<SphereCollider>(s => { s.Radius = radius; s.IsTrigger = trigger; });
        if (mass.HasValue) obj.Add<Rigidbody>(r => r.Mass = mass.Value);
        return obj;
    }

    public GameObject Capsule(string name, Vector3 position, float radius, float height, float? mass = null, bool trigger = false)
    {
        var obj = World.CreateObject(name);
        obj.Transform.Position = position;
        obj.Add<CapsuleCollider>(c => { c.Radius = radius; c.Height = height; c.IsTrigger = trigger; });
        if (mass.HasValue) obj.Add<Rigidbody>(r => r.Mass = mass.Value);
        return obj;
    }

    /// <summary>
    /// Sizes are fixed so that they agree with HalfHeight: box and sphere reach 0.5 below the
    /// centre, the 2 m capsule reaches 1. Change both together, or bodies start above or inside the
    /// ground.
    /// </summary>
    public GameObject Shape(string kind, string name, Vector3 position, float? mass = null, bool trigger = false) => kind switch
    {
        "box" => Box(name, position, Vector3.One, mass, trigger),
        "sphere" => Sphere(name, position, 0.5f, mass, trigger),
        "capsule" => Capsule(name, position, 0.5f, 2f, mass, trigger),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "unknown shape"),
    };

    /// <summary>Lowest point of a <see cref="Shape"/> below its centre.</summary>
    public static float HalfHeight(string kind) => kind == "capsule" ? 1f : 0.5f;

    public void Run(float seconds)
    {
        // Rounded, because a float quotient such as 29.99999 would otherwise be cut to 29 frames.
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) World.Frame(Frame);
    }

    /// <summary>Runs frames until exactly <paramref name="steps"/> more physics steps have happened.</summary>
    public void Steps(int steps)
    {
        var counter = StepCounter.Of(World);
        // Counted from the present value, so repeated calls add up. A frame is shorter than a step
        // and so brings at most one, which keeps the loop from overshooting.
        int target = counter.Count + steps;
        while (counter.Count < target) World.Frame(Frame);
    }
}
