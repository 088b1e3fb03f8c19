/*
 * Checks that a collider's owning body follows the transform hierarchy when objects are parented,
 * switched off and detached while the simulation runs. AttachedBody shows the ownership, and a
 * ContactLog on a trigger shows which enter and leave reports the changes cause.
 */
using System.Numerics;
using Roadtown.Engine.Physics;

namespace Roadtown.Engine.Tests.Physics;

public sealed class HierarchyTests
{
    [Fact]
    public void A_collider_moved_under_a_body_becomes_part_of_it_and_leaves_it_when_detached()
    {
        var scene = new PhysicsScene();
        var car = scene.Box("Car", new Vector3(0, 0.75f, 0), new Vector3(2, 1.5f, 4), mass: 1000f);
        var carBody = car.GetComponent<Rigidbody>()!;
        var roofBox = scene.Box("RoofBox", new Vector3(0, 2f, 0), new Vector3(1, 1, 1));
        var roof = roofBox.GetComponent<BoxCollider>()!;
        scene.Run(0.2f);
        Assert.Null(roof.AttachedBody);

        roofBox.Transform.SetParent(car.Transform, keepWorldPose: true);
        carBody.Velocity = new Vector3(5, 0, 0);
        scene.Run(0.5f);

        Assert.Same(carBody, roof.AttachedBody);
        // Both started at x = 0, so equal x means that the box rode along without slipping.
        Assert.Equal(car.Transform.Position.X, roofBox.Transform.Position.X, 1e-3f);
        Assert.True(car.Transform.Position.X > 1f);

        roofBox.Transform.Detach();
        // No frame runs between the detach and this check, so ownership has to be up to date at
        // once.
        Assert.Null(roof.AttachedBody);
    }

    [Fact]
    public void A_seated_player_parented_to_the_car_is_dropped_quietly_and_enters_again_when_let_out()
    {
        var scene = new PhysicsScene();
        var car = scene.Box("Car", new Vector3(0, 0.75f, 0), new Vector3(2, 1.5f, 4.5f), mass: 1200f);
        var door = scene.World.CreateObject("Door", car);
        door.Transform.LocalPosition = new Vector3(-1.6f, 0.25f, 0);
        door.Add<BoxCollider>(b => { b.Size = new Vector3(1.2f, 2f, 2f); b.IsTrigger = true; });
        var doorLog = door.AddComponent<ContactLog>();
        var player = scene.Capsule("Player", new Vector3(-1.8f, 1f, 0), 0.3f, 1.8f, mass: 70f);
        player.GetComponent<Rigidbody>()!.FreezeTilt = true;
        // The door zone spans x from -2.2 to -1.0 and the player from -2.1 to -1.5, so the player
        // stands in the zone without touching the car.
        scene.Steps(5);
        Assert.Equal(1, doorLog.Count("enter Player"));

        // Seated: made a child of the door and switched off, as the car's entry does.
        player.Transform.SetParent(door.Transform, keepWorldPose: true);
        player.SetActive(false);
        scene.Steps(10);
        Assert.Equal(0, doorLog.Count("leave Player"));

        // Let out beside the door: switched on and detached where it stands.
        player.SetActive(true);
        player.Transform.Detach();
        scene.Steps(3);
        // Being switched off dropped the pair without a leave, so coming back counts as a new
        // enter and brings the total to two.
        Assert.Equal(0, doorLog.Count("leave Player"));
        Assert.Equal(2, doorLog.Count("enter Player"));
        // While seated, the player sat below the car's body; once detached, its collider must
        // belong to its own body again.
        Assert.Same(player.GetComponent<Rigidbody>(), player.GetComponent<CapsuleCollider>()!.AttachedBody);
    }
}
