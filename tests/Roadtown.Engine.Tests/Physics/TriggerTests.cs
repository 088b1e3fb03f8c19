/*
 * Checks the enter, stay and leave reports of trigger zones. The tests place a zone and usually a
 * body that overlaps or crosses it, attach ContactLog components, advance by an exact number of
 * steps and compare the logged entries. The first step of overlap logs an enter and later ones a
 * stay. A leave comes only when the bodies move apart; switching one off drops the pair silently.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Engine.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>A trigger zone at x = 10 and a body sliding through it at 5 m/s without gravity.</summary>
    private static (PhysicsScene Scene, ContactLog Zone, ContactLog Mover, GameObject MoverObject) Crossing(string moverKind = "box", bool moverIsTrigger = false)
    {
        var scene = new PhysicsScene(ground: false);
        var zone = scene.Box("Zone", new Vector3(10, 0, 0), new Vector3(4, 4, 4), trigger: true);
        var mover = scene.Shape(moverKind, "Mover", new Vector3(0, 0, 0), mass: 1f, trigger: moverIsTrigger);
        var body = mover.GetComponent<Rigidbody>()!;
        body.UseGravity = false;
        body.Velocity = new Vector3(5, 0, 0);
        // The logs are attached before any step has run, so neither side can miss the enter.
        return (scene, zone.AddComponent<ContactLog>(), mover.AddComponent<ContactLog>(), mover);
    }

    [Theory]
    [InlineData("box", false)]
    [InlineData("sphere", false)]
    [InlineData("capsule", false)]
    [InlineData("box", true)]
    public void Crossing_a_zone_reports_enter_once_stay_every_step_and_leave_once_to_both_sides(string kind, bool moverIsTrigger)
    {
        var (scene, zone, mover, _) = Crossing(kind, moverIsTrigger);

        // 200 steps are 4 s, which takes the mover to x = 20, well beyond 12.5 where it loses
        // touch with the zone.
        scene.Steps(200);

        Assert.Equal(1, zone.Count("enter Mover"));
        Assert.Equal(1, zone.Count("leave Mover"));
        Assert.Equal("enter Mover", zone.Entries[0]);
        Assert.Equal("leave Mover", zone.Entries[^1]);
        // The 1-wide mover overlaps the 4-wide zone over 5 m: one second at 5 m/s, 50 steps.
        Assert.InRange(zone.Count("stay Mover"), 47, 52);
        // The mover must log the same events in the same order, with only the name of the other
        // side changed.
        Assert.Equal(zone.Entries.Select(e => e.Replace("Mover", "Zone")), mover.Entries);
    }

    /// <summary>
    /// Ways to end the overlap without moving anything. The names must match the cases in the
    /// switch below, as an unknown one would switch nothing off.
    /// </summary>
    public static TheoryData<string> SwitchOffs => new() { "deactivate", "destroy", "disable collider", "deactivate zone" };

    [Theory]
    [MemberData(nameof(SwitchOffs))]
    public void Switching_off_inside_a_zone_reports_no_leave_and_switching_on_again_a_fresh_enter(string how)
    {
        var scene = new PhysicsScene(ground: false);
        var zoneObj = scene.Box("Zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        var zone = zoneObj.AddComponent<ContactLog>();
        var player = scene.Capsule("Player", Vector3.Zero, 0.4f, 1.8f, mass: 70f);
        player.GetComponent<Rigidbody>()!.UseGravity = false;
        scene.Steps(3);
        // Three steps give one enter and two stays, so the step that reports the enter does not
        // report a stay as well.
        Assert.Equal(new[] { "enter Player", "stay Player", "stay Player" }, zone.Entries);
        // Cleared so that the checks below see only what happens after the switch-off.
        zone.Entries.Clear();

        switch (how)
        {
            case "deactivate": player.SetActive(false); break;
            case "destroy": scene.World.Destroy(player); scene.World.Frame(0f); break; // removed at the end of the frame
            case "disable collider": player.GetComponent<CapsuleCollider>()!.Enabled = false; break;
            case "deactivate zone": zoneObj.SetActive(false); break;
        }
        scene.Steps(5);
        // Neither a leave nor a further stay may arrive once one side is off.
        Assert.Empty(zone.Entries);

        // A destroyed player cannot be switched on again, so this row ends here.
        if (how == "destroy") return;
        if (how == "deactivate zone") zoneObj.SetActive(true);
        else player.SetActive(true);
        // Needed by the row that disabled the collider, where activating the player changes
        // nothing; in the other rows the collider is already enabled.
        player.GetComponent<CapsuleCollider>()!.Enabled = true;
        scene.Steps(2);
        // The pair was forgotten while off, so the first step back reports a new enter although
        // nobody has moved.
        Assert.Equal(new[] { "enter Player", "stay Player" }, zone.Entries);
    }

    [Fact]
    public void Deactivating_the_other_side_from_inside_a_stay_report_drops_the_pair_quietly()
    {
        var scene = new PhysicsScene(ground: false);
        var zone = scene.Box("Zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true).AddComponent<ContactLog>();
        var player = scene.Capsule("Player", Vector3.Zero, 0.4f, 1.8f, mass: 70f);
        player.GetComponent<Rigidbody>()!.UseGravity = false;
        var playerLog = player.AddComponent<ContactLog>();
        // Runs in the middle of reporting: the zone hears its stay first and switches the player
        // off before the player's own stay is delivered.
        zone.OnStay = other => other.GameObject.SetActive(false);

        scene.Steps(6);

        Assert.Equal(new[] { "enter Player", "stay Player" }, zone.Entries);
        // The player got the enter in step one but not the stay of step two, and the four steps
        // after that add nothing to either log.
        Assert.Equal(new[] { "enter Zone" }, playerLog.Entries);
    }

    [Fact]
    public void A_child_trigger_of_a_body_reports_to_its_own_object_and_to_the_body_object()
    {
        var scene = new PhysicsScene(ground: false);
        var car = scene.Box("Car", new Vector3(0, 0, 0), new Vector3(2, 1.5f, 4.5f), mass: 1200f);
        car.GetComponent<Rigidbody>()!.UseGravity = false;
        var door = scene.World.CreateObject("Door", car);
        door.Transform.LocalPosition = new Vector3(-1.5f, 0, 0);
        door.Add<BoxCollider>(b => { b.Size = new Vector3(1, 2, 2); b.IsTrigger = true; });
        var carLog = car.AddComponent<ContactLog>();
        var doorLog = door.AddComponent<ContactLog>();
        // The player spans x from -2.1 to -1.5, which overlaps the door zone (-2 to -1) but stays
        // clear of the car's side at -1. The reports can therefore come only from the door.
        var player = scene.Capsule("Player", new Vector3(-1.8f, 0, 0), 0.3f, 1.8f, mass: 70f);
        player.GetComponent<Rigidbody>()!.UseGravity = false;
        var playerLog = player.AddComponent<ContactLog>();

        scene.Steps(2);

        Assert.Equal(new[] { "enter Player", "stay Player" }, doorLog.Entries);
        // The door has no body of its own, so its events also go to the object that holds the body
        // it belongs to.
        Assert.Equal(new[] { "enter Player", "stay Player" }, carLog.Entries);
        // The player is told the name of the collider it touched, Door, and gets one report
        // although two objects on the other side are told.
        Assert.Equal(new[] { "enter Door", "stay Door" }, playerLog.Entries);
        Assert.Same(car.GetComponent<Rigidbody>(), door.GetComponent<BoxCollider>()!.AttachedBody);
    }

    [Fact]
    public void Two_static_colliders_do_not_report_to_each_other()
    {
        var scene = new PhysicsScene();
        // The zone overlaps both the ground and the wall. None of the three was given a mass, so
        // there is no body in any pair and nothing is reported.
        var zone = scene.Box("Zone", new Vector3(0, 0, 0), new Vector3(4, 4, 4), trigger: true).AddComponent<ContactLog>();
        scene.Box("Wall", new Vector3(1, 1, 0), Vector3.One);

        scene.Steps(3);

        Assert.Empty(zone.Entries);
    }
}
