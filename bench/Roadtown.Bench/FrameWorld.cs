/*
 * Builds tickers and, if asked, movers inside one Build call, then runs 120 frames (two seconds at
 * FrameTime) so that callers time a settled world. With movers present, it throws unless some
 * TriggerCounter has counted a report.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Physics;

namespace Roadtown.Bench;

/// <summary>A world of plain ticking objects, optionally with moving kinematic colliders and triggers.</summary>
internal static class FrameWorld
{
    public const float FrameTime = 1f / 60f;

    public static World Create(int tickingObjects, int movingColliders)
    {
        var world = new World(new WorldServices { Log = new NullLog() });
        world.Build(() =>
        {
            for (int i = 0; i < tickingObjects; i++)
            {
                var obj = world.CreateObject("Ticker (" + i + ")");
                // Integer division gives rows of 40: i = 85 lands at X 5, Z 2.
                obj.Transform.Position = new Vector3(i % 40, 0, i / 40);
                if (i % 2 == 0) obj.AddComponent<Spinner>();
                else obj.AddComponent<Bobber>();
                obj.AddComponent<Counter>();
            }
            for (int i = 0; i < movingColliders; i++)
            {
                var obj = world.CreateObject("Mover (" + i + ")");
                // Neighbours stand 3 apart while Mover swings each round a circle of radius 2, so
                // their paths overlap. Mover takes its centre from this position when it starts.
                obj.Transform.Position = new Vector3(i % 25 * 3f, 0, i / 25 * 3f);
                // The remainder of i by 4 decides: 0 trigger box, 1 trigger sphere, 2 solid box, 3
                // solid sphere. Of 500 movers, 250 are triggers.
                if (i % 2 == 0) obj.Add<BoxCollider>(c => { c.Size = new Vector3(1.5f, 1, 1.5f); c.IsTrigger = i % 4 == 0; });
                else obj.Add<SphereCollider>(c => { c.Radius = 0.8f; c.IsTrigger = i % 4 == 1; });
                obj.Add<Rigidbody>(b => { b.IsKinematic = true; b.UseGravity = false; });
                obj.AddComponent<Mover>();
                obj.AddComponent<TriggerCounter>();
            }
        });
        // reach the steady state: everything started, lists grown
        for (int i = 0; i < 120; i++) world.Frame(FrameTime);
        if (movingColliders > 0 && world.FindComponents<TriggerCounter>().Sum(t => t.Reports) == 0)
            throw new InvalidOperationException("The moving colliders never touched a trigger: the benchmark would not measure trigger reports.");
        return world;
    }
}
