/*
 * Checks Transform against hand-worked poses: parent and child conversion, reparenting, Euler
 * angles, LookAt, refused input and change tracking. Each test builds objects in a fresh world,
 * sets local or world values, then reads the other side back. Comparisons mostly go through Near,
 * since rotations and scales leave rounding errors, and rotations are compared as rotations rather
 * than as angle triples. By the convention the numbers assume, yaw 90 turns +Z to +X, positive
 * pitch tips +Z down, and scale is applied before rotation and translation.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Tests.TestSupport;

namespace Roadtown.Engine.Tests.Core;

public sealed class TransformTests
{
    /// <summary>
    /// Passed to the world in the constructor, so a test can read back the errors that its objects
    /// log.
    /// </summary>
    private readonly MemoryLog _log = new();
    private readonly World _world;

    public TransformTests() => _world = TestWorld.New(_log);

    /// <summary>
    /// Creates an object without a parent, so the local values set here are also its world pose,
    /// which keeps the hand calculations short.
    /// </summary>
    private GameObject Parent(Vector3 position, Vector3 euler, Vector3 scale)
    {
        var p = _world.CreateObject("parent");
        p.Transform.LocalPosition = position;
        p.Transform.LocalEulerAngles = euler;
        p.Transform.LocalScale = scale;
        return p;
    }

    /// <summary>parent pose, child local position, child world position worked out by hand.</summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3, Vector3> ChildPositions => new()
    {
        { new(10, 0, 0), Vector3.Zero, Vector3.One, new(1, 2, 3), new(11, 2, 3) },
        { Vector3.Zero, new(0, 90, 0), Vector3.One, new(0, 0, 1), new(1, 0, 0) },
        { Vector3.Zero, new(0, 90, 0), new(2, 3, 4), new(0, 0, 1), new(4, 0, 0) },
        { new(5, 0, 5), new(0, 180, 0), new(2, 2, 2), new(1, 1, 1), new(3, 2, 3) },
        { Vector3.Zero, new(90, 0, 0), Vector3.One, new(0, 0, 1), new(0, -1, 0) },
        { Vector3.Zero, new(0, 0, 90), Vector3.One, new(1, 0, 0), new(0, 1, 0) },
    };

    /// <summary>
    /// In the fourth row, local (1,1,1) is scaled to (2,2,2), turned by yaw 180 to (-2,2,-2), then
    /// moved by (5,0,5) to (3,2,3). In the third row only the Z scale counts: (0,0,1) becomes
    /// (0,0,4), and yaw 90 turns that to (4,0,0).
    /// </summary>
    [Theory]
    [MemberData(nameof(ChildPositions))]
    public void A_child_sits_where_its_parents_pose_puts_it_and_world_poses_set_back_to_the_same_local_pose(Vector3 parentPos, Vector3 parentEuler, Vector3 parentScale, Vector3 local, Vector3 world)
    {
        var parent = Parent(parentPos, parentEuler, parentScale);
        var child = _world.CreateObject("child", parent);
        child.Transform.LocalPosition = local;
        // The child's own rotation must not affect where it sits; it is there for the round trip
        // through world rotation below.
        child.Transform.LocalEulerAngles = new Vector3(10, 20, 30);
        Near.Equal(world, child.Transform.Position);
        Near.Equal(world, parent.Transform.TransformPoint(local));
        Near.Equal(local, parent.Transform.InverseTransformPoint(world));

        // Position and rotation are each changed and then set back, so the final local values must
        // come from the world setters converting through the parent, not from the values assigned
        // above.
        var rotation = child.Transform.Rotation;
        child.Transform.Position = world + Vector3.UnitY;
        child.Transform.Position = world;
        child.Transform.Rotation = Quaternion.Identity;
        child.Transform.Rotation = rotation;
        Near.Equal(local, child.Transform.LocalPosition);
        Near.SameRotation(Euler.FromDegrees(10, 20, 30), child.Transform.LocalRotation);
    }

    [Fact]
    public void A_grandchild_under_a_rotated_child_of_an_unevenly_scaled_parent_takes_the_parents_scale_along_the_right_axis()
    {
        var parent = Parent(Vector3.Zero, Vector3.Zero, new Vector3(2, 1, 1));
        var child = _world.CreateObject("child", parent);
        child.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var grandchild = _world.CreateObject("grandchild", child);
        grandchild.Transform.LocalPosition = new Vector3(0, 0, 1);

        // the child's +Z is the parent's +X, which is stretched twice
        Near.Equal(new Vector3(2, 0, 0), grandchild.Transform.Position);
        // The way back undoes the parent first: its Z scale is 1, so (0,0,-1) stays as it is, and
        // undoing the child's yaw 90 turns -Z into +X. Dividing by the stretched axis instead
        // would give a length of 0.5.
        grandchild.Transform.Position = new Vector3(0, 0, -1);
        Near.Equal(new Vector3(1, 0, 0), grandchild.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_pose_or_the_local_pose_as_asked(bool keepWorldPose)
    {
        var parent = Parent(new Vector3(0, 0, 10), new Vector3(0, 90, 0), new Vector3(2, 2, 2));
        var obj = _world.CreateObject("obj");
        obj.Transform.LocalPosition = new Vector3(1, 2, 3);
        obj.Transform.LocalEulerAngles = new Vector3(0, 45, 0);

        // With the local pose kept, (1,2,3) is scaled to (2,4,6), turned by yaw 90 to (6,4,-2) and
        // moved by 10 along Z to (6,4,8), while the yaws add up to 45 + 90 = 135. With the world
        // pose kept, the local values must change to cancel the parent, including its scale of 2.
        obj.Transform.SetParent(parent.Transform, keepWorldPose);

        if (keepWorldPose)
        {
            Near.Equal(new Vector3(1, 2, 3), obj.Transform.Position);
            Near.SameRotation(Euler.Yaw(45), obj.Transform.Rotation);
            Near.Equal(Vector3.One, obj.Transform.LossyScale);
        }
        else
        {
            Near.Equal(new Vector3(1, 2, 3), obj.Transform.LocalPosition);
            Near.Equal(new Vector3(6, 4, 8), obj.Transform.Position);
            Near.SameRotation(Euler.Yaw(135), obj.Transform.Rotation);
        }
        // Runs for both cases: a detached object has no parent and must be listed among the
        // world's roots again.
        obj.Transform.Detach();
        Assert.Null(obj.Transform.Parent);
        Assert.Contains(obj, _world.Roots);
    }

    [Fact]
    public void Euler_angles_round_trip_to_the_same_rotation_on_a_grid_including_straight_up_and_down()
    {
        // At a pitch of 90 or -90 yaw and roll turn about the same axis, so many triples describe
        // one rotation. That is why the test compares the rebuilt rotation and not the angles. The
        // returned angles must also lie from 0 to just under 360, so an input of -45 can't come
        // back as -45.
        float[] angles = { 0, 30, 89, 90, 91, 135, 180, 225, 270, 300, -45, -90 };
        foreach (var x in angles)
            foreach (var y in angles)
                foreach (var z in angles)
                {
                    var q = Euler.FromDegrees(x, y, z);
                    var back = Euler.ToDegrees(q);
                    Near.SameRotation(q, Euler.FromDegrees(back));
                    Assert.All(new[] { back.X, back.Y, back.Z }, a => Assert.InRange(a, 0f, 359.9999f));
                }
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 0, 1)]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    [InlineData(-90, 0, 0, 0, 1, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    public void Positive_yaw_turns_right_and_positive_pitch_looks_down(float pitch, float yaw, float roll, float fx, float fy, float fz)
    {
        var obj = _world.CreateObject("obj");
        // Sets the world angles as pitch, yaw, roll in X, Y, Z; roll is 0 in every row because it
        // would not move the forward axis.
        obj.Transform.EulerAngles = new Vector3(pitch, yaw, roll);
        Near.Equal(new Vector3(fx, fy, fz), obj.Transform.Forward);
    }

    /// <summary>
    /// The values are offsets from the object, not target positions. The rows with only Y set look
    /// straight up or down, where the direction is parallel to the world's up axis and gives no
    /// sideways direction of its own.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5)]
    [InlineData(5, 0, 0)]
    [InlineData(-3, 4, -3)]
    [InlineData(0, 7, 0)]
    [InlineData(0, -7, 0)]
    [InlineData(0, 0, -2)]
    public void LookAt_points_forward_at_the_target_and_keeps_right_level(float x, float y, float z)
    {
        var obj = _world.CreateObject("obj");
        obj.Transform.Position = new Vector3(1, 1, 1);
        var target = new Vector3(1 + x, 1 + y, 1 + z);
        obj.Transform.LookAt(target);
        Near.Equal(Vector3.Normalize(target - obj.Transform.Position), obj.Transform.Forward);
        Assert.Equal(0f, obj.Transform.Right.Y, 4);
        // Looking straight up or down leaves Up horizontal, so its Y may be 0, and the small
        // tolerance admits rounding below that.
        Assert.True(obj.Transform.Up.Y >= -1e-4f, "never upside down");
    }

    [Fact]
    public void LookAt_its_own_position_leaves_the_rotation_alone()
    {
        var obj = _world.CreateObject("obj");
        obj.Transform.EulerAngles = new Vector3(0, 30, 0);
        // The direction to the target has zero length here and can't be normalized, so the earlier
        // yaw of 30 must survive.
        obj.Transform.LookAt(obj.Transform.Position);
        Near.SameRotation(Euler.Yaw(30), obj.Transform.Rotation);
    }

    [Fact]
    public void Non_finite_values_are_refused_with_an_error_naming_the_object()
    {
        var obj = _world.CreateObject("car");
        obj.Transform.Position = new Vector3(1, 2, 3);
        obj.Transform.Position = new Vector3(float.NaN, 0, 0);
        obj.Transform.LocalScale = new Vector3(1, float.PositiveInfinity, 1);
        // The default quaternion has four zero components: finite, but of zero length and so no
        // rotation. It must be refused like the NaN and the infinity.
        obj.Transform.Rotation = default;
        Near.Equal(new Vector3(1, 2, 3), obj.Transform.Position);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        Near.SameRotation(Quaternion.Identity, obj.Transform.Rotation);
        // One error for each of the three refused assignments; the valid position set first adds
        // none.
        Assert.Equal(3, _log.Errors().Count(e => e.StartsWith("'car'", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant_or_of_a_destroyed_object()
    {
        var root = _world.CreateObject("root");
        var child = _world.CreateObject("child", root);
        // Accepting this would close a loop between root and child.
        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(child.Transform));
        var gone = _world.CreateObject("gone");
        _world.Destroy(gone);
        _world.Frame(TestWorld.Step);
        var e = Assert.Throws<InvalidOperationException>(() => child.Transform.SetParent(gone.Transform));
        Assert.Contains("destroyed", e.Message, StringComparison.Ordinal);
        // The refused call must leave the child under its old parent.
        Assert.Same(root.Transform, child.Transform.Parent);
    }

    [Fact]
    public void A_grandchild_follows_every_move_of_its_root_and_its_version_moves_on_only_when_something_moved()
    {
        var root = _world.CreateObject("root");
        var child = _world.CreateObject("child");
        var grandchild = _world.CreateObject("grandchild");
        child.Transform.SetParent(root.Transform, keepWorldPose: false);
        grandchild.Transform.SetParent(child.Transform, keepWorldPose: false);
        grandchild.Transform.LocalPosition = new Vector3(0, 0, 1);
        int before = grandchild.Transform.Version;
        // Reading Version must not change it, or a caller comparing versions would see movement
        // that never happened.
        Assert.Equal(before, grandchild.Transform.Version);

        // The grandchild is not read between these changes, so they must reach it through two
        // levels however many pile up. The end result is (0,2,1) in the root's space, turned by
        // yaw 90 to (1,2,0) and moved by 5 along X to (6,2,0).
        for (int i = 1; i <= 5; i++) root.Transform.Position = new Vector3(i, 0, 0);
        root.Transform.Rotation = Euler.FromDegrees(new Vector3(0, 90, 0));
        child.Transform.LocalPosition = new Vector3(0, 2, 0);

        Near.Equal(new Vector3(6, 2, 0), grandchild.Transform.Position);
        int after = grandchild.Transform.Version;
        Assert.NotEqual(before, after);
        Assert.Equal(after, grandchild.Transform.Version);
        // Moves the root once more after the grandchild's pose has been read, so a pose remembered
        // from that read must not be returned again.
        root.Transform.Position = new Vector3(0, 0, 0);
        Near.Equal(new Vector3(1, 2, 0), grandchild.Transform.Position);
        Assert.NotEqual(after, grandchild.Transform.Version);
    }
}
