/*
 * Checks joints and the ragdoll's changes of state. The first test hangs a single limb on a joint.
 * The others build a figure with TestFigure and take it from Animated through GoLimp to Limp, then
 * on to Frozen with Freeze or back with Recover, watching the counts of bodies and joints, the
 * bones' parents and the poses.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Engine.Tests.Physics;

public sealed class RagdollTests
{
    [Fact]
    public void A_hanging_limb_swings_on_its_joint_and_stays_attached()
    {
        var scene = new PhysicsScene(ground: false);
        var post = scene.World.CreateObject("Post");
        post.Transform.Position = new Vector3(0, 5, 0);
        var postBody = post.Add<Rigidbody>(b => b.IsKinematic = true);
        var arm = scene.Capsule("Arm", new Vector3(0.5f, 5, 0), 0.1f, 1f, mass: 3f);
        arm.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        arm.GetComponent<Rigidbody>()!.FreezeTilt = false;
        // The arm is turned 90 degrees about z, so its local (0, 0.5, 0) points to world -x. From
        // the centre at (0.5, 5, 0) that lands on (0, 5, 0), exactly at the post, and the joint
        // starts with no separation.
        var joint = arm.Add<CharacterJoint>(j => { j.ConnectedBody = postBody; j.Anchor = new Vector3(0, 0.5f, 0); j.SwingLimit = 180f; });

        scene.Run(2f);

        Assert.True(joint.Separation < 0.05f, $"the joint came apart by {joint.Separation} m");
        // The centre starts at y = 5 and hangs at 4.5 when the arm points straight down, so 4.8
        // proves a real swing.
        Assert.True(arm.Transform.Position.Y < 4.8f, "the arm fell from the horizontal");
        Assert.Equal(5f, post.Transform.Position.Y, 3);
    }

    [Fact]
    public void An_animated_figure_costs_the_physics_nothing_and_falls_in_one_piece_when_limp()
    {
        var scene = new PhysicsScene();
        var figure = TestFigure.Build(scene.World, new Vector3(0, 0, 0));
        // Taken while the figure is animated, as the baseline for the eleven bodies that going
        // limp adds.
        int bodies = scene.World.Physics.BodyCount;
        scene.Run(0.2f);
        Assert.Equal(RagdollState.Animated, figure.State);
        Assert.Equal(1, scene.World.Physics.ColliderCount); // the ground only
        Assert.Equal(0, scene.World.Physics.JointCount);

        figure.GoLimp(new Vector3(2, 1, 0));
        scene.Run(4f);

        Assert.Equal(RagdollState.Limp, figure.State);
        Assert.Equal(bodies + 11, scene.World.Physics.BodyCount);
        Assert.Equal(10, scene.World.Physics.JointCount);
        foreach (var bone in figure.Bones)
        {
            // Eleven bones share ten joints, so one bone has none and is checked only for height,
            // speed and parent.
            var j = bone.GetComponent<CharacterJoint>();
            if (j != null) Assert.True(j.Separation < 0.08f, $"{bone.Name} came off by {j.Separation} m");
            Assert.True(bone.Transform.Position.Y is > -0.12f and < 1.2f, $"{bone.Name} at {bone.Transform.Position}");
            Assert.True(bone.Velocity.Length() < 0.5f, $"{bone.Name} still moves at {bone.Velocity}");
            // A limp bone hangs directly under the figure's root instead of under its neighbour,
            // so that the joints and not the transform hierarchy hold the body together.
            Assert.Same(figure.Transform, bone.Transform.Parent);
        }
        Assert.True(figure.Bone("Pelvis")!.Transform.Position.X > 0.3f, "the push carried the figure along");
    }

    [Fact]
    public void Recover_puts_every_bone_back_in_its_pose_and_freeze_leaves_it_lying()
    {
        var scene = new PhysicsScene();
        var figure = TestFigure.Build(scene.World, new Vector3(3, 0, 0));
        var knee = figure.Bone("Left_Knee")!;
        var thigh = figure.Bone("Left_Hips")!;
        // Stored before going limp, because that changes both the parent and the pose. Recover has
        // to bring back the local position exactly; the world position may differ by rounding.
        var localBefore = knee.Transform.LocalPosition;
        var worldBefore = knee.Transform.Position;

        figure.GoLimp(Vector3.Zero);
        scene.Run(2f);
        figure.Freeze();
        var lying = knee.Transform.Position;
        scene.Run(1f);
        Assert.Equal(RagdollState.Frozen, figure.State);
        // A whole second passes without movement, so the frozen bones are no longer simulated.
        Assert.True(Vector3.Distance(lying, knee.Transform.Position) < 1e-4f);
        Assert.Equal(0, scene.World.Physics.JointCount);

        figure.Recover();
        Assert.Equal(RagdollState.Animated, figure.State);
        Assert.Same(thigh.Transform, knee.Transform.Parent);
        Assert.Equal(localBefore, knee.Transform.LocalPosition);
        Assert.True(Vector3.Distance(worldBefore, knee.Transform.Position) < 1e-4f);
        // The bone's body is off again, as it is in the animated state.
        Assert.False(knee.Enabled);
    }

    [Fact]
    public void A_driver_is_switched_off_while_the_figure_is_limp()
    {
        var scene = new PhysicsScene();
        var figure = TestFigure.Build(scene.World, Vector3.Zero);
        var driver = figure.GameObject.AddComponent<StepCounter>();
        // StepCounter serves here as an ordinary component. Listing it in Drivers is what makes
        // GoLimp disable it and Recover enable it again.
        figure.Drivers.Add(driver);

        figure.GoLimp(Vector3.Zero);
        Assert.False(driver.Enabled);
        figure.Recover();
        Assert.True(driver.Enabled);
    }
}
