/*
 * Checks how the garage steps through its thirty vehicles and how its camera moves. The arrows
 * change the static Player_Vehicle_Update.vehicle_selected and store it, and a frame later the
 * chosen vehicle stands in the garage. Locked vehicles hold back the way to the tuning panel until
 * they are unlocked. The camera tests read the rig's angles before and after a wait, a page change
 * or a drag.
 */
using Roadtown.Engine.Ui;
using Roadtown.Game.Garage;
using Roadtown.Game.Player;

namespace Roadtown.Game.Tests.Garage;

public sealed class VehicleSelectionTests
{
    [Fact]
    public void The_arrows_stop_at_the_first_and_the_last_vehicle_and_store_every_step()
    {
        var garage = new GarageRun();
        garage.Run("""
            expect active Panel_Garage
            expect field Player_Vehicle_Update.vehicle_selected 1
            click Button_Left
            frames 1
            expect pref vehicle_selected 1
            click Button_Right
            frames 1
            expect pref vehicle_selected 2
            """);
        Assert.Equal("Sports_Coupe(Clone)", garage.Vehicle.Name);
        // From vehicle 2, 28 presses reach 30; the remaining two must leave the selection there.
        for (int i = 0; i < 30; i++) garage.Run("click Button_Right");
        garage.Run("""
            frames 1
            expect field Player_Vehicle_Update.vehicle_selected 30
            expect pref vehicle_selected 30
            """);
        Assert.Equal("Cargo_Van(Clone)", garage.Vehicle.Name);
        // The old object is kept because a press at the end still replaces the vehicle with a new
        // copy of the same one. The old copy must be destroyed, so that only one object tagged
        // PlayerCar remains.
        var before = garage.Vehicle;
        garage.Run("click Button_Right\nframes 1\nexpect pref vehicle_selected 30");
        Assert.True(before.IsDestroyed, "the last vehicle is shown afresh");
        Assert.Single(garage.World.FindAllWithTag("PlayerCar"));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(31, 30)]
    public void A_stored_vehicle_outside_the_garage_is_pulled_to_the_nearest_one(int stored, int shown)
    {
        var garage = new GarageRun(s => s.SetInt("vehicle_selected", stored));
        // The corrected number must reach both the live selection and the store, so 31 is also
        // written back as 30.
        Assert.Equal(shown, Player_Vehicle_Update.vehicle_selected);
        Assert.Equal(shown, garage.Store.GetInt("vehicle_selected"));
        Assert.NotNull(garage.Vehicle);
    }

    [Fact]
    public void The_quick_buttons_show_a_vehicle_without_storing_it()
    {
        var garage = new GarageRun(s => s.SetInt("vehicle_selected", 6));
        // Tapping 3 changes what is shown, but the pref keeps 6.
        garage.Run("""
            key 3 tap
            frames 1
            expect field Player_Vehicle_Update.vehicle_selected 3
            expect pref vehicle_selected 6
            """);
        Assert.Equal("Muscle_Car(Clone)", garage.Vehicle.Name);
    }

    [Fact]
    public void A_locked_vehicle_greys_next_and_a_finished_video_unlocks_it()
    {
        var garage = new GarageRun();
        garage.Run("""
            click Button_Right
            wait 0.12
            expect active locker_active
            """);
        var next = garage.World.Find("Next")!.GetComponent<Button>()!;
        Assert.False(next.Interactable);
        // Calls the press handler directly, past the greyed button, to show that the handler
        // itself also refuses to open the tuning panel while the vehicle is locked.
        garage.World.Find("Next")!.GetComponent<Vehicle_Selection_Button>()!.Button_Pressed();
        garage.Run("""
            frames 1
            expect active Panel_Garage
            expect inactive Panel_Tuning
            click Button_Watch
            wait 5.3
            expect pref locker_vehicle_2 1
            expect inactive locker_active
            """);
        Assert.True(next.Interactable);
        garage.Run("""
            wait 1.5
            click Next
            expect active Panel_Tuning
            expect inactive Canvas_Garage
            """);
    }

    [Fact]
    public void Leaving_the_garage_on_a_locked_vehicle_puts_back_the_last_free_one()
    {
        // The arrow goes from the free vehicle 1 to the locked 2. Leaving must put 1 back in both
        // the static field and the pref, or a locked vehicle would remain selected outside the
        // garage.
        var garage = new GarageRun();
        garage.Run("""
            wait 0.2
            click Button_Right
            wait 0.12
            expect active locker_active
            click Button_Back
            frames 1
            expect active Panel_Main
            expect pref vehicle_selected 1
            expect field Player_Vehicle_Update.vehicle_selected 1
            expect inactive Garage_Stage
            """);
    }

    [Fact]
    public void The_camera_turns_by_itself_then_eases_to_each_tuning_view()
    {
        var garage = new GarageRun(s => s.SetInt("vehicle_selected", 1));
        var rig = garage.World.Find("Vehicle_Selection_Camera")!.GetComponent<Vehicle_Selection_Camera>()!;
        float turn = rig.rotation_y;
        garage.Run("wait 1");
        // Left alone, the camera lowers rotation_y by about 10 degrees a second.
        Assert.InRange(turn - rig.rotation_y, 9f, 11f);
        garage.Run("""
            click Next
            click Vehicle_Custom.Spoilers
            wait 4
            """);
        // The target is set exactly, but the angle only eases towards it, so after four seconds
        // the asserts allow a margin around -145 and 4.8.
        Assert.Equal(-145f, rig.target_rotation_y);
        Assert.InRange(rig.rotation_y, -145f - 6f, -145f + 1f);
        Assert.InRange(rig.rotation_x, 4.8f - 0.5f, 4.8f + 0.5f);
    }

    [Fact]
    public void A_drag_on_the_garage_turns_the_camera_and_holds_its_tilt()
    {
        var garage = new GarageRun();
        var rig = garage.World.Find("Vehicle_Selection_Camera")!.GetComponent<Vehicle_Selection_Camera>()!;
        // The pointer goes down first so that can_rotate is set; the moves after it then count as
        // a drag.
        garage.Run("pointer 640 200 move\npointer 640 200 down");
        Assert.True(Camera_Rotate_Area.can_rotate);
        float turn = rig.rotation_y;
        // Thirty moves carry the pointer from 660 to 1240 across and from 220 to 945 down, far
        // enough to push the tilt onto its limit.
        for (int i = 0; i < 30; i++) garage.Run($"pointer {660 + i * 20} {220 + i * 25} move");
        Assert.True(rig.rotation_y > turn + 20f, $"turned from {turn} to {rig.rotation_y}");
        Assert.InRange(rig.rotation_x, -26f, 8f);
        // An exact -26 shows that the tilt was stopped at the limit and did not merely come near
        // it.
        Assert.Equal(-26f, rig.rotation_x);
        garage.Run("pointer 1260 700 up\nframes 1");
        Assert.False(Camera_Rotate_Area.can_rotate);
        float held = rig.rotation_y;
        garage.Run("wait 0.5");
        // The drag raised rotation_y, so a falling value means that the camera's own turning has
        // taken over again.
        Assert.True(rig.rotation_y < held, "the camera turns by itself again once let go");
    }

    [Fact]
    public void After_a_reward_drive_the_garage_still_shows_the_garage_vehicle_and_all_thirty()
    {
        var garage = new GarageRun(s => s.SetInt("vehicle_selected", 29), open: false);
        // These statics imitate what a reward drive leaves behind, set after the launch and before
        // the garage opens. With the limit still at 20 the step from 29 to 30 could not happen,
        // and a reward vehicle might be shown instead of the garage's own.
        Roadtown.Game.Rewards.Rewards.reward_selected = 3;
        Player_Vehicle_Update.vehicles_quantity = 20;
        garage.Run("click Button_Garage\nframes 2\nclick Button_Right\nframes 1\nexpect pref vehicle_selected 30");
        Assert.Equal("Cargo_Van(Clone)", garage.Vehicle.Name);
    }
}
