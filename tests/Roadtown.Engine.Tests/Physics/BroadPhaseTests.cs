/*
 * Compares the physics step's pair finding with a plain loop over every pair of colliders in a
 * random scene. The expected trigger overlaps and solid contacts are worked out first from the
 * shapes as placed; then one step runs, and the ContactLog entries and the world's contact count
 * are compared with them. Trigger pairs are compared by name, solid contacts only by number. Every
 * collider's object therefore needs a ContactLog and a unique name.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Engine.Tests.Physics;

/// <summary>The grid must find exactly the pairs a test of every collider against every other finds.</summary>
public sealed class BroadPhaseTests
{
    /// <summary>
    /// The cell sizes run from smaller than many of the shapes to larger than the whole 60 m
    /// square, since the result must not depend on the cell size.
    /// </summary>
    [Theory]
    [InlineData(1, 2f)]
    [InlineData(2, 8f)]
    [InlineData(3, 12f)]
    [InlineData(4, 100f)]
    public void The_grid_reports_the_same_overlaps_as_testing_every_pair(int seed, float cellSize)
    {
        var scene = new PhysicsScene(ground: false);
        scene.World.Physics.CellSize = cellSize;
        // The fixed seed makes the scene repeatable. Every draw shifts the later ones, so adding
        // or reordering a draw changes the whole scene.
        var random = new Random(seed);
        var colliders = new List<Collider>();
        for (int i = 0; i < 160; i++) colliders.Add(RandomCollider(scene, random, i, withBody: false));
        for (int i = 0; i < 120; i++) colliders.Add(RandomCollider(scene, random, i, withBody: true));
        // A slab far larger than any cell: at a cell size of 2 it spans about 250 cells each way,
        // yet each pair with it must be reported once.
        var huge = scene.Box("Huge", new Vector3(0, -3, 0), new Vector3(500, 1, 500));
        huge.AddComponent<ContactLog>();
        colliders.Add(huge.GetComponent<Collider>()!);

        // What every-pair testing finds on the scene as it stands before the step.
        var expected = new HashSet<(string, string)>();
        int expectedContacts = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            for (int j = i + 1; j < colliders.Count; j++)
            {
                var a = colliders[i];
                var b = colliders[j];
                // Two colliders without bodies report nothing to each other, even if one is a
                // trigger.
                if (a.Body == null && b.Body == null) continue;
                var sa = a.ComputeShape();
                var sb = b.ComputeShape();
                if (a.IsTrigger || b.IsTrigger)
                {
                    if (!Narrowphase.Overlap(sa, sb)) continue;
                    // Both sides of a trigger overlap get a report, so the pair is expected in
                    // both orders.
                    expected.Add((a.Name, b.Name));
                    expected.Add((b.Name, a.Name));
                }
                else if ((IsDynamic(a) || IsDynamic(b)) && WithinMargin(sa, sb))
                {
                    expectedContacts++;
                }
            }
        }

        // A single step, so each overlap found is new and shows up as an "enter" entry.
        scene.Steps(1);

        var reported = new HashSet<(string, string)>();
        foreach (var c in colliders)
        {
            foreach (var e in c.GameObject.GetComponent<ContactLog>()!.Entries)
            {
                if (e.StartsWith("enter ", StringComparison.Ordinal)) reported.Add((c.Name, e["enter ".Length..]));
            }
        }

        // Guards against a scene so sparse that two nearly empty sets would match.
        Assert.True(expected.Count > 20, $"the scene should have plenty of overlaps, has {expected.Count}");
        // Sorted because sets have no fixed order; a mismatch in either direction fails, whether a
        // pair was missed or invented.
        Assert.Equal(expected.OrderBy(p => p), reported.OrderBy(p => p));
        Assert.Equal(expectedContacts, scene.World.Physics.ContactCount);
    }

    /// <summary>A random box, sphere or capsule over a 60 m square, some tilted, some triggers, some on weightless bodies.</summary>
    private static Collider RandomCollider(PhysicsScene scene, Random random, int index, bool withBody)
    {
        var position = new Vector3(Next(random, -30, 30), Next(random, -3, 3), Next(random, -30, 30));
        // The prefix keeps names unique, because both loops count their index from 0.
        string name = (withBody ? "body" : "static") + index;
        var obj = (random.Next(3)) switch
        {
            0 => scene.Box(name, position, new Vector3(Next(random, 0.2f, 6), Next(random, 0.2f, 3), Next(random, 0.2f, 6)), trigger: random.Next(3) == 0),
            1 => scene.Sphere(name, position, Next(random, 0.2f, 2), trigger: random.Next(3) == 0),
            _ => scene.Capsule(name, position, Next(random, 0.2f, 1), Next(random, 0.5f, 4), trigger: random.Next(3) == 0),
        };
        obj.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(Next(random, 0, 6.3f), random.Next(4) == 0 ? Next(random, -0.5f, 0.5f) : 0, 0);
        // Without gravity the bodies stay where the expected pairs were worked out. About a
        // quarter are kinematic, to cover solid pairs that make no contact because neither side is
        // dynamic.
        if (withBody) obj.Add<Rigidbody>(r => { r.UseGravity = false; r.IsKinematic = random.Next(4) == 0; });
        obj.AddComponent<ContactLog>();
        return obj.GetComponent<Collider>()!;
    }

    /// <summary>Solids count as in contact when both their bounding boxes and their shapes come within the contact margin.</summary>
    private static bool WithinMargin(in WorldShape a, in WorldShape b) =>
        a.Bounds().Inflated(PhysicsWorld.ContactMargin).Overlaps(b.Bounds()) && Narrowphase.Collide(a, b).Gap <= PhysicsWorld.ContactMargin;

    /// <summary>
    /// False for a collider without a body as well, because the pattern does not match null.
    /// </summary>
    private static bool IsDynamic(Collider c) => c.Body is { IsKinematic: false };

    private static float Next(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
