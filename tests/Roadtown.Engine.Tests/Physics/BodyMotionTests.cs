using System.Numerics;
using Roadtown.Engine.Physics;

namespace Roadtown.Engine.Tests.Physics;

public sealed class BodyMotionTests
{
    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void A_dropped_body_lands_and_rests_on_the_ground_without_jitter(string kind)
    {
        var scene = new PhysicsScene();
        var obj = scene.Shape(kind, "Body", new Vector3(3, 4, -2), mass: 2f);
        var body = obj.GetComponent<Rigidbody>()!;

        scene.Run(3f);
        float settled = obj.Transform.Position.Y;
        var heights = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            scene.World.Frame(PhysicsScene.Frame);
            heights.Add(obj.Transform.Position.Y);
        }

        Assert.Equal(PhysicsScene.HalfHeight(kind), settled, 0.02f);
        Assert.True(heights.Max() - heights.Min() < 1e-3f, $"height wandered between {heights.Min()} and {heights.Max()}");
        Assert.True(body.Velocity.Length() < 0.01f, $"still moving at {body.Velocity}");
        Assert.True(body.IsGrounded);
        Assert.Equal(3f, obj.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void A_falling_body_is_not_grounded_and_a_weightless_one_floats()
    {
        var scene = new PhysicsScene();
        var falling = scene.Box("Falling", new Vector3(0, 50, 0), Vector3.One, mass: 1f).GetComponent<Rigidbody>()!;
        var floating = scene.Box("Floating", new Vector3(10, 5, 0), Vector3.One, mass: 1f).GetComponent<Rigidbody>()!;
        floating.UseGravity = false;

        scene.Run(1f);

        Assert.False(falling.IsGrounded);
        Assert.True(falling.Velocity.Y < -5f);
        Assert.Equal(5f, floating.Transform.Position.Y, 1e-4f);
    }
}
