/*
 * Checks riding on bikes, a quad and boards once the player is mounted: jumping, crashes with a
 * ragdoll rider, recovery after falling, pedalling, its sounds, the pause button and the rider
 * models. The tests mount through CityRun, hold or tap keys, and step frames until timed behaviour
 * should have happened. Several limits are tested from both sides, such as still lying at 4.5 s
 * and back up by 5.2 s. Some input and state is static, such as BMX_Buttons.jump and
 * Controller.character, so tests set it directly.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Physics;
using Roadtown.Game.Core;
using Roadtown.Game.Player;
using Roadtown.Kits.Motorbikes;

namespace Roadtown.Game.Tests.Player;

public sealed class BoardRidingTests
{
    /// <summary>
    /// Indexes into the spawner's vehicle list, as used by CityRun.With.
    /// </summary>
    private const int StreetMotorbike = 13;
    private const int Quad = 15;
    private const int Bmx = 16;
    private const int Skateboard = 17;

    [Fact]
    public void Two_jump_presses_within_the_cool_down_make_one_jump()
    {
        var city = CityRun.With(Bmx).MountBike();
        var jump = city.Vehicle.GetComponent<BMX_Controller>()!;
        var bike = city.Vehicle.GetComponent<BikeController>()!;
        // Gives the bike time to settle, so that the jump starts from the ground.
        city.Seconds(0.5f);

        BMX_Buttons.jump = true;
        city.Frames(1);
        Assert.False(BMX_Buttons.jump, "the request is taken");
        // Height and ground contact are gathered over the whole window, because the bike may have
        // landed again by its end.
        float highest = 0f;
        bool left = false;
        for (int i = 0; i < city.Host.FramesFor(0.8f); i++)
        {
            if (i == 20) BMX_Buttons.jump = true; // a second press a third of a second in: dropped
            city.Frames(1);
            highest = MathF.Max(highest, city.Vehicle.Transform.Position.Y);
            left |= !bike.grounded;
        }
        Assert.Equal(1, jump.Jumps);
        Assert.True(left && highest > 0.5f, $"the BMX left the ground (highest {highest:0.00} m)");
        Assert.False(BMX_Buttons.jump, "the early press was dropped, not kept for later");

        // By now about 1.4 s have passed since the first jump, so the cool-down is over and a new
        // press counts.
        city.Seconds(0.6f);
        BMX_Buttons.jump = true;
        city.Frames(1);
        Assert.Equal(2, jump.Jumps);
    }

    [Fact]
    public void The_jump_key_jumps_on_a_board_and_takes_the_place_of_the_handbrake()
    {
        var city = CityRun.With(Skateboard).MountBike();
        city.Seconds(0.5f);
        Assert.True(city.Active("Button_Jump_Board"));
        Assert.False(city.Active("Button_Handbrake"));
        city.Tap(Key.J);
        Assert.Equal(1, city.Vehicle.GetComponent<BMX_Controller>()!.Jumps);
        city.Seconds(0.3f);
        // Either sign will do, because the jump flag and the wheels leaving the ground need not
        // cover the same moments.
        Assert.True(BMX_Controller.jumping || !city.Vehicle.GetComponent<BikeController>()!.grounded);
    }

    [Fact]
    public void A_skateboard_into_a_wall_throws_the_rider_who_gets_back_on_the_upright_board_after_five_seconds()
    {
        var city = CityRun.With(Skateboard).MountBike();
        var board = city.Vehicle;
        var rider = board.GetComponentInChildren<Skate_Animations_New>()!;
        var model = board.FindChild("Riders")!.FindChild("Character_1")!;
        // Remembered so that the rider can be shown to return to exactly this place on the board.
        var seat = model.Transform.LocalPosition;
        Wall(city, board, 6f);

        city.Hold(Key.W, true);
        city.Until(() => rider.RiderDown, 8f, "the crash into the wall");
        city.Hold(Key.W, false);
        var ragdoll = model.GetComponent<Ragdoll>()!;
        Assert.Equal(RagdollState.Limp, ragdoll.State);
        // The limp model is taken off the board, so that the body can fall on its own and the
        // board does not drag it along.
        Assert.Null(model.Parent);
        Assert.True(board.GetComponent<BikeController>()!.crashed);

        city.Seconds(4.5f);
        Assert.True(rider.RiderDown, "still lying after 4.5 s");
        Assert.True(ragdoll.Bone("Pelvis")!.Transform.Position.Y < 0.6f, "lying on the ground");
        // Together with the wait above this makes 5.2 s, just past the five seconds after which
        // the rider gets up.
        city.Seconds(0.7f);
        Assert.False(rider.RiderDown);
        Assert.Equal(RagdollState.Animated, ragdoll.State);
        // Recovery has to undo the whole crash: parent, seat position, ragdoll state and both
        // crashed flags. Anything left over would spoil the next ride or crash.
        Assert.Same(board.FindChild("Riders"), model.Parent);
        Assert.Equal(seat, model.Transform.LocalPosition);
        Assert.False(rider.crashed);
        Assert.False(board.GetComponent<BikeController>()!.crashed);
        // An up vector this close to vertical allows a tilt of about 2.5 degrees.
        Assert.True(board.Transform.Up.Y > 0.999f, "the board stands upright");
    }

    [Fact]
    public void A_BMX_running_into_the_walking_characters_collider_does_not_crash()
    {
        var city = CityRun.With(Bmx).MountBike();
        var rider = city.Vehicle.GetComponentInChildren<Skate_Animations_New>()!;
        var wall = Wall(city, city.Vehicle, 5f);
        // The obstacle is built just like the one that throws the skateboarder; only the name
        // marks it as the walking character's collider, which the crash trigger must ignore.
        wall.Name = BMX_CrashTrigger.WalkerColliderName;
        city.Hold(Key.W, true);
        city.Seconds(3f);
        Assert.False(rider.crashed || rider.RiderDown);
    }

    [Fact]
    public void Only_the_ridden_board_throws_its_rider()
    {
        var city = CityRun.With(Skateboard).MountBike();
        var ridden = city.Vehicle.GetComponentInChildren<Skate_Animations_New>()!;
        // A second board of the same kind, 20 m away, that nobody rides.
        var parked = city.World.Spawn(city.Spawner.vehicles[Skateboard]!, city.Vehicle.Transform.Position + new Vector3(20, 0, 0), city.Vehicle.Transform.Rotation);
        city.Frames(2);
        var other = parked.GetComponentInChildren<Skate_Animations_New>()!;
        // a crate dropped on the parked board's nose
        var crate = city.World.CreateObject("Crate");
        // Dropped from 1.5 m above the crash trigger, the crate lands well within the two seconds,
        // so the parked board really is hit. Neither its rider nor the ridden one may react.
        crate.Transform.Position = parked.FindChild("Crash_Trigger")!.Transform.Position + new Vector3(0, 1.5f, 0);
        crate.Add<BoxCollider>(b => b.Size = new Vector3(0.6f, 0.6f, 0.6f));
        crate.Add<Rigidbody>(b => b.Mass = 20f);
        city.Seconds(2f);
        Assert.False(other.crashed || other.RiderDown);
        Assert.False(ridden.crashed || ridden.RiderDown);
    }

    [Fact]
    public void The_riding_controls_pause_stands_in_for_the_screens_own_and_opens_one_pause_menu()
    {
        var city = CityRun.With(StreetMotorbike).MountBike();
        Assert.False(city.Active("Button_Pause"));
        Assert.True(city.Active("Button_Pause_Moto"));
        city.Tap(Key.P);
        // Exactly one open menu: if both pause buttons answered the key, there would be two.
        Assert.Single(city.World.AllObjects, o => o.Name == "Settings_Pause(Clone)" && o.ActiveInHierarchy);
        city.Tap(Key.P);
        Assert.False(city.Active("Settings_Pause(Clone)"));
        city.Switch.Exit_Moto_Void();
        city.Frames(1);
        Assert.True(city.Active("Button_Pause"), "on foot the screen's own pause button is back");
    }

    [Fact]
    public void A_board_fallen_through_the_world_is_put_back_above_the_ground()
    {
        var city = CityRun.With(Skateboard).MountBike();
        var at = city.Vehicle.Transform.Position;
        // Only the height changes, so the board should come back above the same place.
        city.Vehicle.Transform.Position = new System.Numerics.Vector3(at.X, -20f, at.Z);
        city.Frames(2);
        // Two frames later it may still hang up to 2.5 m high; after a further 1.5 s it has to
        // have dropped onto the ground.
        Assert.InRange(city.Vehicle.Transform.Position.Y, 0f, 2.5f);
        city.Seconds(1.5f);
        Assert.InRange(city.Vehicle.Transform.Position.Y, -0.1f, 0.2f);
    }

    [Fact]
    public void Full_throttle_on_a_BMX_turns_the_riders_legs_and_letting_go_winds_the_pedalling_down()
    {
        var city = CityRun.With(Bmx).MountBike();
        var pedalling = city.Vehicle.GetComponentInChildren<BMX_Animations>()!;
        var thigh = city.Vehicle.FindChild("Riders")!.FindChild("Character_1")!.FindDescendant("Left_Hips")!.Transform;
        // Taken before any throttle, as the pose to which the legs must return.
        var seated = thigh.LocalRotation;
        city.Hold(Key.W, true);
        city.Seconds(2f);
        Assert.InRange(pedalling.animation_speed, 0.75f, 0.85f);
        // Ten samples three frames apart. A leg that stood still would give a single rotation, so
        // more than five different ones prove movement.
        var turns = new HashSet<System.Numerics.Quaternion>();
        for (int i = 0; i < 10; i++)
        {
            city.Frames(3);
            turns.Add(thigh.LocalRotation);
        }
        Assert.True(turns.Count > 5, "the legs go round");
        city.Hold(Key.W, false);
        city.Seconds(2f);
        Assert.True(pedalling.animation_speed < 0.05f);
        // The dot product of two equal rotations is 1; above 0.9999 they differ by less than about
        // 1.6 degrees.
        Assert.True(System.Numerics.Quaternion.Dot(seated, thigh.LocalRotation) > 0.9999f, "back in the seated pose");
    }

    [Fact]
    public void Pedalling_a_BMX_swells_the_chain_and_coasting_lets_the_freewheel_tick_until_it_stops()
    {
        var city = CityRun.With(Bmx).MountBike();
        var sounds = city.Vehicle.GetComponentInChildren<BMX_Sounds>()!;
        var on = sounds.audio_bike_on!;
        var off = sounds.audio_bike_off!;
        Assert.Equal(0f, on.Volume);
        Assert.False(on.IsPlaying);

        city.Hold(Key.W, true);
        // After 0.2 s the volume should be near 0.2 x 3 = 0.6, which shows a swell and not a jump
        // to full.
        city.Seconds(0.2f);
        Assert.InRange(on.Volume, 0.45f, 0.75f); // 3 a second
        city.Seconds(1f);
        Assert.Equal(1f, on.Volume);
        Assert.True(on.IsPlaying);
        Assert.Equal(0f, off.Volume);
        Assert.InRange(on.Pitch, 0.95f, 1.01f); // 0.8 and 0.2 a second

        city.Hold(Key.W, false);
        city.Seconds(0.5f);
        var bike = city.Vehicle.GetComponent<BikeController>()!;
        // A precondition: the freewheel is expected only above the rolling speed, so a bike that
        // had already slowed down would make the next checks meaningless.
        Assert.True(bike.speed > BMX_Sounds.RollingSpeed, $"still rolling at {bike.speed:0.0}");
        Assert.Equal(0f, on.Volume);
        Assert.False(on.IsPlaying, "a silent loop stops");
        Assert.Equal(BMX_Sounds.FreewheelVolume, off.Volume, 0.05f);
        Assert.True(off.IsPlaying);

        city.Hold(Key.S, true);
        // Brakes until almost still, but for 5 s at most, so a bike that will not stop fails the
        // check below instead of looping forever.
        for (int i = 0; i < city.Host.FramesFor(5f) && bike.speed > 0.5f; i++) city.Frames(1);
        city.Hold(Key.S, false);
        // Time for the freewheel to fade out.
        city.Seconds(0.5f);
        Assert.True(bike.speed <= BMX_Sounds.RollingSpeed, $"stopped ({bike.speed:0.0})");
        Assert.Equal(0f, off.Volume);
    }

    [Theory]
    [InlineData(StreetMotorbike)]
    [InlineData(Quad)]
    [InlineData(Bmx)]
    [InlineData(Skateboard)]
    public void Riding_shows_the_chosen_characters_rider_and_leaving_hides_it(int vehicle)
    {
        var city = CityRun.With(vehicle);
        // Chosen before mounting, and not the first character, so a rider that ignored the choice
        // would show up.
        Controller.character = 4;
        var riders = city.Vehicle.FindChild("Riders")!;
        city.MountBike();
        city.Frames(1);
        // Goes through all six models, so exactly the fourth is on while riding and none is left
        // on afterwards.
        for (int n = 1; n <= 6; n++) Assert.Equal(n == 4, riders.FindChild("Character_" + n)!.ActiveSelf);
        city.Switch.Exit_Moto_Void();
        city.Frames(1);
        for (int n = 1; n <= 6; n++) Assert.False(riders.FindChild("Character_" + n)!.ActiveSelf);
    }

    /// <summary>A wall across the way, <paramref name="ahead"/> metres in front of the vehicle.</summary>
    private static GameObject Wall(CityRun city, GameObject vehicle, float ahead)
    {
        var wall = city.World.CreateObject("Test_Wall");
        // Raised by half its 3 m height so that its foot is level with the vehicle, and turned the
        // same way so that its 6 m width lies across the path. The near face is 0.2 m closer than
        // the given distance.
        wall.Transform.SetPositionAndRotation(vehicle.Transform.Position + vehicle.Transform.Forward * ahead + new Vector3(0, 1.5f, 0), vehicle.Transform.Rotation);
        wall.Add<BoxCollider>(b => b.Size = new Vector3(6f, 3f, 0.4f));
        return wall;
    }
}
