/*
 * Plays one long scenario on a single host, once by day and once by night. Text commands run
 * through Script handle the menus, then CityRun wraps the same host so that walking and driving
 * can be done and checked from code, and a second script leaves through the pause menu. Each stage
 * starts from the state the previous one left, so their order matters. BlockPilot does the
 * driving, following the list of corners.
 */
using System.Numerics;
using Roadtown.Engine.Input;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Storage;
using Roadtown.Engine.Ui;
using Roadtown.Game.Player;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Player;

/// <summary>
/// A new player's first drive, from launch to the main menu and back: through the menus into the city, on foot to
/// the car, in with E, once round the block by the keys (four right turns), stop, out with E, and through the
/// pause menu back to the main menu.
/// </summary>
public sealed class PlayerJourneyTests
{
    // the block west of the start: kerb-lane corners of the streets round it, then back to the start spot
    private static readonly Vector3[] AroundTheBlock =
    {
        new(-174.75f, 0, 95.25f), new(-174.75f, 0, 204.75f), new(-65.25f, 0, 204.75f), new(-65.25f, 0, 95.25f), new(-110f, 0, 95.25f),
    };

    /// <summary>
    /// The last number is the stored time of day: 2 must give night lighting, and the same number
    /// must still be in time_selected at the end.
    /// </summary>
    [Theory]
    [InlineData("Button_Day", "City_Day", 1)]
    [InlineData("Button_Night", "City_Night", 2)]
    public void A_new_player_walks_to_the_car_drives_round_the_block_gets_out_and_returns_to_the_menu(string timeButton, string city, int time)
    {
        var store = new MemoryPreferenceStore();
        var host = Launch.ToMainMenu(store);
        // The waits are tight on purpose: 3.05 s must be enough to leave the loading scene and 1.1
        // s more to give the player control, so a longer delay in either fails here.
        Script.Run(host, $"""
            click MainMenu.Button_Next
            click ModeSelection.Button_FreeMode
            click {timeButton}
            click TimeSelection.Next
            expect scene Loading
            wait 3.05
            expect scene {city}
            wait 1.1
            expect field Controller.can_play true
            """);
        var run = new CityRun(host);
        Assert.Equal(time == 2, run.World.Lighting.Night);
        var car = run.Vehicle;
        var entry = car.FindChild("Entry_Trigger")!;

        // on foot round the car's tail to the driver's door
        Assert.True(Vector3.Distance(run.Character.Transform.Position, car.Transform.Position) > 3f, "the player starts beside the car, not in it");
        var door = entry.Transform.Position;
        // The path stays 3.5 m out from the door in X until the figure is level with it in Z, then
        // goes straight in; a direct line could run into the car's body.
        run.WalkAlong(() => CameraNCanvasController.show_button_enter_car, new Vector3(door.X - 3.5f, 0, 98.5f), new Vector3(door.X - 3.5f, 0, door.Z), door);
        Assert.True(run.Active("Button_Enter_Car"));
        Assert.NotNull(run.Character.GetComponentInChildren<Roadtown.Kits.Walking.LimbSwing>()?.Transform.FindDescendant("Left_Hips"));
        Assert.Equal("GET IN", LabelOf(run, "Button_Enter_Car"));
        run.Tap(Key.E);
        // The figure is switched off once seated, which marks the end of getting in.
        run.Until(() => !run.Character.ActiveSelf, 1f, "seating");
        run.Frames(2);
        Assert.True(CameraNCanvasController.driving_car);
        Assert.True(run.Active("Car_Camera") && run.Active("Car_Buttons") && !run.Active("Player_Buttons"));
        Assert.Equal("GET OUT", LabelOf(run, "Button_Enter_Car"));
        if (time == 2)
            Assert.Contains(car.GetComponentsInChildren<LightFlare>(), f => f.CastsBeam && f.NightOnly);

        var start = car.Transform.Position;
        var pilot = new BlockPilot(run, AroundTheBlock);
        Assert.True(pilot.Drive(80f), $"the car got stuck before corner {pilot.Reached + 1}, at {car.Transform.Position}");
        // Four right turns of 90 degrees make 360, and the corner list measures about 438 m from
        // the start spot round to it again. The ranges leave room for steering corrections and
        // wide corners.
        Assert.InRange(pilot.Turned, 330f, 400f);
        Assert.InRange(pilot.Driven, 400f, 560f);
        Assert.True(Vector3.Distance(car.Transform.Position, start) < 20f, "back where it started");
        Assert.InRange(car.Transform.Position.Y, -0.2f, 0.3f);

        // The car must be standing before the player leaves it; the check that it stays put
        // further down relies on this too.
        pilot.Stop();
        run.Tap(Key.E);
        run.Frames(2);
        Assert.False(CameraNCanvasController.driving_car);
        Assert.True(run.Character.ActiveSelf);
        Assert.Null(run.Character.Parent);
        // The entry trigger's height is replaced by 0 so that the distance is measured along the
        // ground.
        Assert.True(Vector3.Distance(run.Character.Transform.Position, entry.Transform.Position with { Y = 0 }) < 1.5f, "the figure stands beside the driver's door");
        Assert.True(run.Active("Player_Camera") && !run.Active("Car_Camera"));
        // The walking view should look the way the car points. Signed wraps the difference, so
        // headings of 359 and 1 degrees count as 2 apart.
        Assert.InRange(MathF.Abs(Roadtown.Engine.Mathematics.Euler.Signed(run.WalkingView.Yaw - car.Transform.EulerAngles.Y)), 0f, 10f);
        var parked = car.Transform.Position;
        run.Seconds(2);
        Assert.True(Vector3.Distance(parked, car.Transform.Position) < 0.3f, "the car left behind stays put");

        Script.Run(host, $"""
            key P tap
            expect active Settings_Pause(Clone)
            click Settings.MainMenu
            expect scene Loading_MainMenu
            wait 3.05
            expect scene MainMenu
            expect pref time_selected {time}
            """);
    }

    /// <summary>
    /// Gives null when the button, its Label child or the Text is missing, so the comparison fails
    /// with a readable mismatch instead of an exception.
    /// </summary>
    private static string? LabelOf(CityRun run, string button) =>
        run.World.Find(button)?.FindChild("Label")?.GetComponent<Text>()?.Value;
}
