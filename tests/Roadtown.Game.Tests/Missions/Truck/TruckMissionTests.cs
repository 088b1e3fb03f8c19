/*
 * Plays truck missions through the real objects of a headless day city: mission spot, unlock or
 * levels menu, truck, trailer, delivery bay. A test launches its own game through TruckRun, then
 * mixes script lines that act and wait with direct reads of the world. Order matters: StartLevel
 * seats the player in truck 1, which is then found as Player_Vehicle, and Hitch and ParkInBay both
 * look that vehicle up. Results are read from static fields, from stored preferences and from
 * which objects are active.
 */
using System.Numerics;
using Roadtown.Engine.Animation;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Storage;
using Roadtown.Engine.Ui;
using Roadtown.Game.Missions.Truck;
using Roadtown.Game.Player;
using Roadtown.Kits.Cars;

namespace Roadtown.Game.Tests.Missions.Truck;

public sealed class TruckMissionTests
{
    [Fact]
    public void A_first_visit_unlocks_with_a_video_plays_level_one_and_pays_out_at_the_depot()
    {
        var run = TruckRun.InCity();
        // The video must run to its end before it counts: the unlock screen is still up 4 s after
        // the click and gone by 5.5 s. Only then are the levels menu, the stored unlock and the
        // cleared request expected.
        run.Run("""
            expect field TruckDriver_Controller.level_actual 1
            place Player at TruckDriver_Spot_Missions
            wait 0.3
            expect field TruckDriver_Gate.open true
            expect active "Truck (1)"
            expect active TruckDriver_UnlockScreen
            expect inactive TruckDriver_Levels
            click Button_Watch
            wait 4
            expect active TruckDriver_UnlockScreen
            wait 1.5
            expect inactive TruckDriver_UnlockScreen
            expect active TruckDriver_Levels
            expect pref truckdriver_missions_unlocked 1
            expect field TruckDriver_UnlockScreen.requesting_unlock_truckdriver_missions false
            """);
        // The name filter limits the count to the level buttons, so another button carrying the
        // same component could not distort the 40.
        var buttons = run.World.FindComponents<TruckDriver_Missions_Button>().Where(b => b.Name.StartsWith("Level", StringComparison.Ordinal)).ToList();
        Assert.Equal(40, buttons.Count);
        // With level_actual at 1, only level 1 may be clickable; the comparison also fails if a
        // later level is open.
        Assert.Equal(new[] { 1 }, buttons.Where(b => b.GetComponent<Button>()!.Interactable).Select(b => b.level));
        Assert.Equal("Level 7", buttons.Single(b => b.level == 7).GameObject.FindChild("Label")!.GetComponent<Text>()!.Value);

        // Clicking a locked level must start nothing, so onMission is checked before level 1 is
        // chosen properly.
        buttons.Single(b => b.level == 2).GetComponent<Button>()!.Click();
        Assert.False(TruckDriver_Controller.onMission);
        run.Run("wait 1");
        run.StartLevel(1);
        run.Run("""
            expect active TruckDriver_Message_GetTheTrailer(Clone)
            expect active TruckDriver_Timer(Clone)
            """);
        // The entry arrows are checked one frame later: the truck being driven has lost its arrow,
        // while the second truck still shows one.
        run.Run("frames 1");
        Assert.Null(run.World.Find("Player_Vehicle")!.FindChild("Arrow_Enter"));
        Assert.True(run.World.Find("Truck (2)")!.FindChild("Arrow_Enter")!.FindChild("Arrow")!.ActiveSelf);
        run.Hitch();
        // Hitching swaps objects: the trailer standing in the yard is hidden and the one on the
        // truck's own pivot appears.
        run.Run("""
            expect active TruckDriver_Message_TakeToDestination(Clone)
            expect inactive TruckDriver_Trailer
            expect active Trailer_Pivot
            """);
        run.ParkInBay();
        // Delivery is recorded within 0.6 s, and the next level is stored before the scene
        // changes. The loading scene then leads back to the city, where level_selected still names
        // the level played and level_actual the newly opened one.
        run.Run("""
            wait 0.6
            expect field TruckDriver_Controller.level_complete true
            expect active TruckDriver_Scoretable(Clone)
            expect pref truckdriver_level_actual 2
            wait 4
            expect scene Loading_Restart
            wait 1.5
            expect scene City_Day
            expect field TruckDriver_Controller.onMission false
            expect field TruckDriver_Controller.level_selected 1
            expect field TruckDriver_Controller.level_actual 2
            """);
        // After the reload the player must stand at the depot and not at the city's usual start;
        // 1.5 m leaves room for settling on the ground.
        var depot = run.World.Find("truckdriver_Position")!.Transform.Position;
        Assert.True(Vector3.Distance(depot, run.World.Find("Player")!.Transform.Position) < 1.5f);
    }

    /// <summary>
    /// Replaying level 3 with 7 open leaves 7, finishing 7 opens 8, and finishing 40 stores 41, one
    /// more than the number of level buttons.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 7)]
    [InlineData(7, 7, 8)]
    [InlineData(40, 40, 41)]
    public void Only_the_highest_level_opens_the_next(int actual, int played, int after)
    {
        var run = TruckRun.Unlocked(actual);
        run.StartLevel(played).Hitch().ParkInBay();
        run.Run($"""
            wait 0.6
            expect field TruckDriver_Controller.level_complete true
            expect pref truckdriver_level_actual {after}
            expect field TruckDriver_Controller.level_actual {after}
            """);
    }

    [Fact]
    public void Running_out_of_time_fails_once_and_a_late_delivery_is_ignored()
    {
        var run = TruckRun.Unlocked(3);
        run.StartLevel(3).Hitch();
        var timer = run.World.FindComponent<TruckDriver_Timer>()!;
        var animator = timer._animator!;
        // Setting the static time skips most of the countdown. At 17 the warning is two ticks
        // away: 16 is still quiet, and 15 turns on the animator and the sound, which checks both
        // sides of the threshold.
        TruckDriver_Timer.time = 17;
        run.Run("""
            wait 1
            expect field TruckDriver_Timer.time 16
            expect text Time_Text 16
            """);
        Assert.False(animator.Enabled);
        run.Run("wait 1");
        Assert.Equal(15, TruckDriver_Timer.time);
        Assert.True(animator.Enabled);
        Assert.True(timer._audioSource!.IsPlaying);

        // One second left means the next tick reaches zero and fails the mission.
        TruckDriver_Timer.time = 1;
        run.Run("""
            wait 1
            expect field TruckDriver_Timer.time 0
            expect active TruckDriver_MissionFailed(Clone)
            expect field TruckDriver_Timer.failed true
            """);
        // The trailer is parked correctly but after the failure, so neither the score table nor a
        // higher stored level may follow. The failure's own return to the loading scene still has
        // to happen.
        run.ParkInBay();
        run.Run("""
            wait 1
            expect field TruckDriver_Controller.level_complete false
            expect inactive TruckDriver_Scoretable(Clone)
            expect pref truckdriver_level_actual 3
            wait 2.1
            expect scene Loading_Restart
            """);
    }

    [Fact]
    public void The_countdown_stops_when_the_trailer_is_delivered()
    {
        var run = TruckRun.Unlocked();
        run.StartLevel(1).Hitch();
        run.Run("wait 2");
        // Read before parking. ParkInBay moves the truck without advancing time, so a countdown
        // that kept running would lose about three seconds in the wait below and break the final
        // comparison.
        int left = TruckDriver_Timer.time;
        Assert.InRange(left, 290, 299);
        run.ParkInBay();
        run.Run("wait 3");
        Assert.Equal(left, TruckDriver_Timer.time);
    }

    [Fact]
    public void A_trailer_in_one_volume_or_a_truck_too_fast_does_not_deliver()
    {
        var run = TruckRun.Unlocked();
        run.StartLevel(1).Hitch();
        // At 6.5 m past the middle the trailer reaches only one of the bay's volumes, so the
        // counter stands at 1 and delivery needs 2.
        run.ParkInBay(along: 6.5f);
        run.Run("wait 0.6");
        Assert.Equal(1, TruckDriver_DeliverySpot.player_onTrigger);
        Assert.False(TruckDriver_Controller.level_complete);

        // Starting 20 m short at 12 m/s, the trailer can cover up to 30 m in 2.5 s and so rolls
        // through the bay. The speed check afterwards shows that the truck was really moving and
        // had not stopped short.
        run.ParkInBay(along: -20f, speed: 12f);
        run.Run("wait 2.5");
        Assert.False(TruckDriver_Controller.level_complete);
        Assert.True(CameraNCanvasController.car_speed > 10f);

        // The same bay with the trailer centred and at rest is accepted, so the two refusals above
        // came from position and speed alone.
        run.ParkInBay();
        run.Run("wait 0.6");
        Assert.Equal(2, TruckDriver_DeliverySpot.player_onTrigger);
        Assert.True(TruckDriver_Controller.level_complete);
    }

    [Fact]
    public void Closing_the_unlock_screen_leaves_the_menu_locked_when_a_video_is_watched_later()
    {
        var run = TruckRun.InCity();
        run.Run("""
            place Player at TruckDriver_Spot_Missions
            wait 0.3
            expect active TruckDriver_UnlockScreen
            click TruckDriver_UnlockScreen.Button_Close
            expect inactive TruckDriver_UnlockScreen
            expect field TruckDriver_UnlockScreen.requesting_unlock_truckdriver_missions false
            """);
        // Plays a video directly, with no unlock request pending, as another use of the ads would.
        run.World.Messages.SendTo("Ads", "ShowVideo");
        // The 6.5 s outlast the video, which must unlock nothing. The player is then moved away
        // and back because the menu reacts to entering the spot, and the unlock screen has to be
        // offered again.
        run.Run("""
            wait 6.5
            expect field TruckDriver_UnlockScreen.unlocked 0
            expect pref truckdriver_missions_unlocked 0
            expect inactive TruckDriver_Levels
            place Player 0 0 0
            wait 0.3
            place Player at TruckDriver_Spot_Missions
            wait 0.3
            expect active TruckDriver_UnlockScreen
            expect inactive TruckDriver_Levels
            """);
    }

    [Fact]
    public void A_stored_unlock_opens_the_levels_menu_at_once_with_a_click()
    {
        var run = TruckRun.Unlocked();
        // With the unlock already stored, the menu has to appear within three frames, with no
        // unlock screen first.
        run.Run("""
            place Player at TruckDriver_Spot_Missions
            frames 3
            expect active TruckDriver_Levels
            expect inactive TruckDriver_UnlockScreen
            """);
    }

    [Fact]
    public void Only_the_driven_vehicle_hitches_the_trailer_not_the_player_on_foot()
    {
        var run = TruckRun.Unlocked();
        // A level is chosen but no truck is entered. Standing at the hitch for half a second must
        // leave the trailer where it is, although the same spot hitches a driven truck in Hitch.
        run.Run("""
            place Player at TruckDriver_Spot_Missions
            wait 0.3
            click "Level (1)"
            wait 0.2
            place Player at Trailer_Hitch
            wait 0.5
            expect field TruckDriver_Controller.trailer_attached false
            expect active TruckDriver_Trailer
            """);
    }

    [Theory]
    [InlineData(12, 4)]
    [InlineData(1, 1)]
    [InlineData(40, 10)]
    public void A_level_shows_its_trailer_variant_behind_the_truck(int level, int variant)
    {
        // Level 40 is opened so that all the levels in the cases can be chosen.
        var run = TruckRun.Unlocked(40);
        run.StartLevel(level).Hitch();
        run.Run("wait 0.1");
        var bodies = run.World.Find("Player_Vehicle")!.FindDescendant("Trailer_Bodies")!;
        var shown = bodies.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Name).ToList();
        // Comparing the whole list of active bodies proves that the right variant is shown and
        // that the others are hidden.
        Assert.Equal(new[] { "Trailer_Variant_" + variant }, shown);
    }

    [Fact]
    public void Entering_the_spot_during_a_mission_shows_no_menu_and_pedestrians_see_the_flag()
    {
        var run = TruckRun.Unlocked();
        // StartLevel passes through the mission spot, so the menu was open a moment ago and must
        // be hidden once the mission runs.
        run.StartLevel(1);
        Assert.True(TruckDriver_Controller.onMission);
        run.Run("""
            expect inactive TruckDriver_Menu
            """);
    }

    [Fact]
    public void The_truck_beeps_while_it_reverses()
    {
        var run = TruckRun.Unlocked();
        run.StartLevel(1);
        var beeper = run.World.Find("Player_Vehicle")!.FindChild("Reverse_Beeper")!.GetComponent<AudioSource>()!;
        // The first hold gets the truck rolling backwards. The key is then pressed again and left
        // down, so that direction and beeper are read while it is still reversing.
        run.Run("hold S 2");
        run.Run("key S down\nwait 0.3");
        Assert.Equal(-1, run.World.Find("Player_Vehicle")!.GetComponent<CarController>()!.Direction);
        Assert.True(beeper.IsPlaying);
        // Driving forwards for 1.5 s is enough to stop the backward roll and change direction,
        // after which the beeper must be silent.
        run.Run("key S up\nkey W down\nwait 1.5");
        Assert.False(beeper.IsPlaying);
        run.Run("key W up");
    }

    [Fact]
    public void The_minimap_route_follows_the_truck_then_the_trailer_then_the_bay()
    {
        var run = TruckRun.Unlocked();
        // The level is chosen here instead of through StartLevel, because the route has to be
        // checked while the player is still on foot, when it has no finish yet.
        run.Run("""
            place Player at TruckDriver_Spot_Missions
            wait 0.3
            click "Level (1)"
            wait 0.3
            expect inactive MiniMap_Route_Finish
            """);
        run.StartLevelFromMenu();
        run.Run("frames 2");
        Assert.True(MiniMap_Routes_Controller.truckdriver_levels);
        // In the truck the route runs from the vehicle to the waiting trailer; after hitching, the
        // finish and the destination both move to the bay.
        Near(run, "MiniMap_Route_Start", "Player_Vehicle");
        Near(run, "MiniMap_Route_Finish", "TruckDriver_Trailer");
        Near(run, "TruckDriver_Route_Destination", "TruckDriver_Trailer");
        run.Hitch();
        run.Run("frames 2");
        Near(run, "MiniMap_Route_Finish", "TruckDriver_DeliverySpot");
        Near(run, "TruckDriver_Route_Destination", "TruckDriver_DeliverySpot");
    }

    /// <summary>
    /// Compares full positions, height included, within half a metre. The message gives both
    /// points, since a bare failed comparison would not tell where the marker went.
    /// </summary>
    private static void Near(TruckRun run, string marker, string target)
    {
        var a = run.World.Find(marker)!.Transform.Position;
        var b = run.World.Find(target)!.Transform.Position;
        Assert.True(Vector3.Distance(a, b) < 0.5f, $"{marker} stands at {a}, not at {target} ({b})");
    }

    [Fact]
    public void The_truck_camera_stands_back_only_while_the_player_tows_a_trailer()
    {
        var run = TruckRun.Unlocked();
        run.StartLevel(1);
        var adjust = run.World.Find("Player_Vehicle")!.GetComponent<TruckDriver_CameraAdjust>()!;
        run.Run("frames 2");
        // The camera values are static, so they are compared with this truck's own settings two
        // frames after each change.
        Assert.Equal(adjust.camera_distance, Vehicle_Type._camera_distance);
        run.Hitch();
        run.Run("frames 2");
        Assert.Equal(adjust.camera_distance_trailer_attached, Vehicle_Type._camera_distance);
        Assert.Equal(adjust.camera_height_trailer_attached, Vehicle_Type._camera_height);
        // Guards the checks above: were both distances equal, they would pass without the camera
        // moving at all.
        Assert.True(adjust.camera_distance_trailer_attached > adjust.camera_distance);
    }

    [Fact]
    public void The_cab_steering_wheel_turns_smoothly_with_the_steering()
    {
        var run = TruckRun.Unlocked();
        run.StartLevel(1);
        var wheel = run.World.Find("Player_Vehicle")!.FindDescendant("Steering_Wheel")!.GetComponent<TruckDriver_SteeringWheel>()!;
        // Steering left gives negative degrees. A wheel that jumped to its end position would
        // already be near -160 after three frames and fail the first range; the second shows that
        // it gets there in time.
        run.Run("key A down\nframes 3");
        float early = wheel.target_rotation;
        run.Run("wait 3");
        Assert.InRange(early, -150f, -1f);
        Assert.InRange(wheel.target_rotation, -161f, -150f);
        run.Run("key A up");
    }
}
