/*
 * Checks the questions code can put to the physics world: rays, sphere casts and overlaps. Most
 * tests share the layout from Row, a line of shapes along z, and compare the names of the
 * colliders found. Triggers are left out unless the call asks for them.
 */
using System.Numerics;
using Roadtown.Engine.Physics;

namespace Roadtown.Engine.Tests.Physics;

public sealed class QueryTests
{
    /// <summary>
    /// Along z stand a trigger at 5, a box turned by 20 degrees at 10, a sphere at 30 and a capsule
    /// at 60, all centred at y = 1 above the ground. A ray at y = 1 meets them in that order; one
    /// at y = 5 clears them all, as the tallest ends at 2.5.
    /// </summary>
    private static PhysicsScene Row()
    {
        var scene = new PhysicsScene();
        scene.Box("Trigger", new Vector3(0, 1, 5), new Vector3(2, 2, 1), trigger: true);
        scene.Box("Near", new Vector3(0, 1, 10), new Vector3(2, 2, 1), yawDegrees: 20f);
        scene.Sphere("Middle", new Vector3(0, 1, 30), 1f);
        scene.Capsule("Far", new Vector3(0, 1, 60), 0.5f, 3f);
        scene.World.Frame(PhysicsScene.Frame);
        return scene;
    }

    [Theory]
    [InlineData(0f, 1f, 0f, false, "Near")]
    [InlineData(0f, 1f, 0f, true, "Trigger")]
    [InlineData(0f, 1f, 20f, false, "Middle")]
    [InlineData(0f, 1f, 40f, false, "Far")]
    [InlineData(0f, 5f, 0f, false, null)]
    public void A_ray_hits_the_nearest_collider_and_skips_triggers_unless_asked(float x, float y, float z, bool triggers, string? expected)
    {
        var scene = Row();

        bool hit = scene.World.Physics.Raycast(new Vector3(x, y, z), Vector3.UnitZ, 100f, out var info, triggers);

        Assert.Equal(expected != null, hit);
        if (hit) Assert.Equal(expected, info.Collider.Name);
    }

    [Fact]
    public void A_ground_probe_can_ignore_its_own_body()
    {
        var scene = new PhysicsScene();
        var car = scene.Box("Car", new Vector3(0, 1, 0), new Vector3(2, 1, 4), mass: 1000f);
        var body = car.GetComponent<Rigidbody>()!;
        // Keeps the car at y = 1, so that its box spans 0.5 to 1.5 when the rays are cast.
        body.UseGravity = false;
        scene.World.Frame(PhysicsScene.Frame);

        // Both rays start inside the car's box. This one names no body to ignore and still reaches
        // the ground, so a ray does not report the collider it starts in.
        Assert.True(scene.World.Physics.Raycast(new Vector3(0, 1, 0), -Vector3.UnitY, 10f, out var plain));
        Assert.True(scene.World.Physics.Raycast(new Vector3(0, 1.4f, 0), -Vector3.UnitY, 10f, out var probe, body));

        Assert.Equal("Ground", plain.Collider.Name);
        Assert.Equal("Ground", probe.Collider.Name);
        // Measured from the ray's origin at y = 1.4 to the ground's top at 0.
        Assert.Equal(1.4f, probe.Distance, 1e-3f);
        Assert.Equal(Vector3.UnitY, probe.Normal);
    }

    [Theory]
    [InlineData(false, new[] { "Near", "Middle", "Far" })]
    [InlineData(true, new[] { "Trigger", "Near", "Middle", "Far" })]
    public void RaycastAll_lists_every_hit_nearest_first_into_the_callers_list(bool triggers, string[] expected)
    {
        var scene = Row();
        // The list starts with a stale entry on purpose. The query has to clear it, or the names
        // below would not match and the entry's missing collider would fail the test.
        var hits = new List<RaycastHit> { default };

        int count = scene.World.Physics.RaycastAll(new Vector3(0, 1, 0), Vector3.UnitZ, 100f, hits, triggers);

        Assert.Equal(expected.Length, count);
        Assert.Equal(expected, hits.Select(h => h.Collider.Name));
    }

    [Theory]
    [InlineData(0f, 1f, 10f, 1.5f, false, new[] { "Near", "Ground" })]
    [InlineData(0f, 1.2f, 5f, 1f, false, new string[0])]
    [InlineData(0f, 1.2f, 5f, 1f, true, new[] { "Trigger" })]
    [InlineData(0f, 1f, 7.5f, 3f, true, new[] { "Near", "Trigger", "Ground" })]
    [InlineData(0f, -0.5f, 30f, 0.4f, false, new[] { "Ground" })]
    public void Overlap_queries_find_the_colliders_touching_a_sphere_or_box(float x, float y, float z, float size, bool triggers, string[] expected)
    {
        var scene = Row();
        // One list serves both queries. The names are copied out after the first, and the second
        // must empty the list, or its result would hold both sets.
        var found = new List<Collider>();
        var center = new Vector3(x, y, z);

        scene.World.Physics.OverlapSphere(center, size, found, triggers);
        var bySphere = found.Select(c => c.Name).Order().ToArray();
        // The vector gives half the side lengths. In the first row 1.5 * 0.7 = 1.05 reaches from y
        // = 1 down to -0.05, so the box touches the ground just as the sphere does.
        scene.World.Physics.OverlapBox(center, new Vector3(size * 0.7f), Quaternion.Identity, found, triggers);
        var byBox = found.Select(c => c.Name).Order().ToArray();

        // Both sides are sorted, so the order in which overlaps are found does not matter.
        Assert.Equal(expected.Order(), bySphere);
        Assert.Equal(expected.Order(), byBox);
    }

    [Theory]
    [InlineData(0f, 5f, 0f, 0f, -1f, "Ground", 4.5f)]
    [InlineData(1.3f, 1f, 0f, 0f, 0f, "Near", float.NaN)]
    [InlineData(5f, 1f, 0f, 0f, 0f, null, float.NaN)]
    public void A_sphere_cast_finds_what_a_ray_of_the_same_width_would_brush(float x, float y, float z, float dirX, float dirY, string? expected, float distance)
    {
        var scene = Row();
        // A row with dirY set casts along its own direction; the others cast along z, down the row
        // of shapes.
        var direction = dirY != 0f ? new Vector3(dirX, dirY, 0) : Vector3.UnitZ;

        bool ray = scene.World.Physics.Raycast(new Vector3(x, y, z), direction, 100f, out _);
        bool hit = scene.World.Physics.SphereCast(new Vector3(x, y, z), 0.5f, direction, 100f, out var info);

        Assert.Equal(expected != null, hit);
        if (!hit) return;
        Assert.Equal(expected, info.Collider.Name);
        // NaN marks a row whose distance is not checked. For the ground, the sphere's centre stops
        // one radius above y = 0, so from y = 5 it travels 4.5.
        if (!float.IsNaN(distance)) Assert.Equal(distance, info.Distance, 0.01f);
        // The turned box reaches to about x = 1.11. The ray at 1.3 misses it, while the sphere of
        // radius 0.5 reaches in to 0.8.
        if (expected == "Near") Assert.False(ray, "a thin ray passes beside the box");
    }

    [Fact]
    public void A_collider_moved_by_code_is_found_where_it_is_before_the_next_step()
    {
        var scene = Row();
        // No frame follows the move, so the query itself must work with the new position; with the
        // old one the ray would hit Middle at z = 30.
        scene.World.Find("Middle")!.Transform.Position = new Vector3(50, 1, 30);

        Assert.True(scene.World.Physics.Raycast(new Vector3(0, 1, 20), Vector3.UnitZ, 100f, out var hit));
        Assert.Equal("Far", hit.Collider.Name);
    }
}
