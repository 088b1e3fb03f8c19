using System.Numerics;
using Roadtown.Engine.Physics;

namespace Roadtown.Engine.Tests.Physics;

public sealed class QueryTests
{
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
        body.UseGravity = false;
        scene.World.Frame(PhysicsScene.Frame);

        Assert.True(scene.World.Physics.Raycast(new Vector3(0, 1, 0), -Vector3.UnitY, 10f, out var plain));
        Assert.True(scene.World.Physics.Raycast(new Vector3(0, 1.4f, 0), -Vector3.UnitY, 10f, out var probe, body));

        Assert.Equal("Ground", plain.Collider.Name);
        Assert.Equal("Ground", probe.Collider.Name);
        Assert.Equal(1.4f, probe.Distance, 1e-3f);
        Assert.Equal(Vector3.UnitY, probe.Normal);
    }
}
