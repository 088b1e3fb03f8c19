/*
 * Lays a checkpoint race over an already built city. Add is the entry point: it leaves at once
 * unless a race is wanted and the selected level exists, then sets the race flags, moves the
 * player to the grid, and adds the position probes, the rival, the boards, the gates, the arrow
 * and the read-outs. The city's objects are found by name, so they must exist before Add runs; one
 * that is missing is skipped. The score boards are made before the gates because the finish line
 * holds references to both.
 */
using System.Numerics;
using Roadtown.Content.Scenes;
using Roadtown.Content.Scenes.City;
using Roadtown.Content.Scenes.Race;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Ui;
using Roadtown.Game.Core;
using Roadtown.Game.Player;
using Roadtown.Game.Racing;

namespace Roadtown.Content.Racing;

/// <summary>
/// The checkpoint race of the racing mode, laid over the city when the city is opened from the level grid: the
/// chain of checkpoints round the level's course, the finish line, the rival beside the player on the grid, the
/// arrow, the countdown, the place and lap read-outs and the result boards. In every other mode it builds nothing.
/// </summary>
public static class CheckpointRaceParts
{
    public const string HudCanvas = "Canvas_Checkpoint_Race";
    public const string ArrowName = "Arrow";
    /// <summary>
    /// Taken from the position code's own constant, so the rival built here carries the name used
    /// there.
    /// </summary>
    public const string RivalName = Challenges_Racing_Position_Vehicles.Challenger1;
    public const string RivalDriverName = "Max";

    public static void Add(World world, bool night)
    {
        ArgumentNullException.ThrowIfNull(world);
        _ = night;
        // This check comes before any change to the world, so the other modes keep the city
        // untouched.
        if (!CheckpointRace.Wanted()) return;
        var level = RaceCircuits.Default.Level(Controller.level_selected_racing);
        if (level == null)
        {
            world.Log.Warn($"CheckpointRaceParts: no checkpoint race level {Controller.level_selected_racing} (levels run 1..{RaceCircuits.Levels}); the city is free to drive.");
            return;
        }
        RacingMode(world);
        var course = level.Course;
        // Player and rival share the front row: slot 0 is the player's and slot 1 the rival's,
        // whose lane points use the same index.
        var grid = course.Grid(RaceCourse.FrontRow, 0);
        world.Find(CityPlayerParts.VehicleSpotSpawnerName)?.Transform.SetPositionAndRotation(grid.Position, grid.Rotation);
        int selected = world.Store.GetInt(Player_Vehicle_Update.SelectedKey);
        // A stored number outside the catalogue, such as 0, falls back to vehicle 1. The model
        // matters here because the player's standing place is worked out beside that vehicle.
        var walk = VehicleDoor.Beside(grid, Vehicles.PlayerVehicleCatalogue.Get(selected >= 1 && selected <= Vehicles.PlayerVehicleCatalogue.Count ? selected : 1));
        world.Find(CityPlayerParts.PlayerName)?.Transform.SetPositionAndRotation(walk.Position, walk.Rotation);

        // Both probes follow this one path from the same row, so their progress can be compared on
        // equal terms.
        var path = RaceTrackParts.Path(world, course);
        RaceTrackParts.Probe(world, "Player_Position_Trigger", path, RaceCourse.FrontRow, player: true, checkpointRace: true);
        RaceTrackParts.Probe(world, Challenges_Racing_Position_Vehicles.ProbePrefix + "1)", path, RaceCourse.FrontRow, player: false, checkpointRace: true);
        // Picks the next figure after the player's, wrapping round, so the two never match: 1
        // gives 2, 5 gives 6 and 6 gives 1. A character outside 1 to 6 gives 2. ChallengerBuilder
        // uses the value only when the rival rides a two-wheeler.
        int character = Controller.character is >= 1 and <= 6 ? Controller.character % 6 + 1 : 2;
        ChallengerBuilder.Build(world, RivalName, level.Rival, course.Grid(RaceCourse.FrontRow, 1), course.LanePoints(1), character,
            challenge: false, topSpeedKmh: level.RivalTopSpeedKmh);

        var boards = UiKit.Canvas(world, "Canvas_Scoretable", CanvasOrder.Panel);
        var winner = ScoreBoard.Build(boards, winner: true);
        var loser = ScoreBoard.Build(boards, winner: false);
        // Only the losing board names a winner, since the rival has won whenever that board
        // applies.
        WinnerLine(loser);
        Chain(world, level, winner, loser);
        ArrowOver(world);
        Hud(world, level);
    }

    /// <summary>
    /// Switches the city's controller from free driving to racing. Without a controller it only
    /// warns, and the rest of the race is still built.
    /// </summary>
    private static void RacingMode(World world)
    {
        // set while the scene is being built, before the controller is created: it then clears the race flags
        var gameplay = world.Find("Gameplay_Controller")?.GetComponent<Gameplay_Controller>();
        if (gameplay == null)
        {
            world.Log.Warn("CheckpointRaceParts: the city has no Gameplay_Controller; the race flags stay as they are.");
            return;
        }
        gameplay.mode_racing = true;
        gameplay.mode_free = false;
    }

    /// <summary>
    /// Sets a gate at each checkpoint junction, facing the next one, and closes the lap with the
    /// finish line. A course with 8 junctions has 6 checkpoints, so k runs 0 to 5 and centres 0 to
    /// 6 are read.
    /// </summary>
    private static void Chain(World world, CheckpointLevel level, GameObject winner, GameObject loser)
    {
        var course = level.Course;
        var centres = course.JunctionCentres();
        GameObject? first = null;
        for (int k = 0; k < level.Checkpoints; k++)
        {
            // Two neighbouring centres must not coincide, as normalizing a zero vector gives NaN
            // and the gate would have no direction.
            var toward = Vector3.Normalize(centres[k + 1] - centres[k]);
            // Gate names count from 1 while k counts from 0. No link to the next gate is set here,
            // so the numbered name is what places a gate in the chain.
            var gate = RaceTrackParts.Gate(world, Checkpoints.NameOf(k + 1), new RacePose(centres[k], toward), Color.Hex("#22d3ee"),
                chequered: false, depth: RaceTrackParts.GateWidth, toggled: true);
            gate.AddComponent<Checkpoints>();
            // Keeps checkpoint 1 only, which the finish line takes as its next gate to start
            // another lap.
            first ??= gate;
        }
        var line = RaceTrackParts.Gate(world, Checkpoints.FinishlineName, course.StartLine, Palette.Accent, chequered: true, toggled: true);
        line.Add<Engine.Audio.AudioSource>(a => a.Clip = world.Audio.Clip("beep_go", 0.65f));
        line.Add<Finishline>(f =>
        {
            f.next = first;
            f.scoretable_next = winner;
            f.scoretable_restart = loser;
        });
    }

    /// <summary>
    /// Adds the winner's name and a second text to the losing board. Both labels start empty and
    /// are handed to Winner_Message; a board without a "Panel" child is left as it is.
    /// </summary>
    private static void WinnerLine(GameObject loser)
    {
        var panel = loser.FindChild("Panel");
        if (panel == null) return;
        var name = UiKit.Label(panel, "Winner_Text", "", new Vector2(0, -150), UiKit.BodySize, color: Palette.MutedText);
        var count = UiKit.Label(panel, "NextRace_Text", "", new Vector2(330, 195), UiKit.BodySize, new Vector2(80, 40), color: Palette.MutedText);
        panel.Add<Winner_Message>(w =>
        {
            w.winner_name = RivalDriverName;
            w.textObject = name;
            w.textObject_NextRace = count;
        });
    }

    /// <summary>
    /// Builds the arrow in two levels: the outer object carries the Arrow component, and the inner
    /// one holds the tilt that shaft and head inherit.
    /// </summary>
    private static void ArrowOver(World world)
    {
        var arrow = world.CreateObject(ArrowName);
        var look = world.CreateObject("Arrow_Object", arrow);
        // nose down, so the chase camera behind and above sees its face rather than its edge
        look.Transform.LocalRotation = Roadtown.Engine.Mathematics.Euler.FromDegrees(30, 0, 0);
        var shaft = world.CreateObject("Arrow_Shaft", look);
        shaft.Transform.LocalPosition = new Vector3(0, 0, -0.5f);
        shaft.Transform.LocalScale = new Vector3(0.5f, 0.15f, 1.4f);
        shaft.Add<MeshRenderer>(m => { m.Mesh = Mesh.Cube; m.Material = new Material(Palette.Accent); });
        var head = world.CreateObject("Arrow_Head", look);
        head.Transform.LocalPosition = new Vector3(0, 0, 0.6f);
        // The quarter turn lays the cone along z, so its y scale of 1.1 becomes the head's length
        // and its z scale of 0.15 its thickness, equal to the shaft's height.
        head.Transform.LocalRotation = Roadtown.Engine.Mathematics.Euler.FromDegrees(90, 0, 0);
        head.Transform.LocalScale = new Vector3(1.3f, 1.1f, 0.15f);
        head.Add<MeshRenderer>(m => { m.Mesh = Mesh.Cone; m.Material = new Material(Palette.Accent); });
        arrow.Add<Arrow>(a => a.arrow_object = look);
    }

    /// <summary>
    /// Builds the place, lap and countdown read-outs on one canvas and hands their texts to the
    /// components that drive them.
    /// </summary>
    private static void Hud(World world, CheckpointLevel level)
    {
        var modeSwitch = world.Find(CityPlayerParts.SwitchName)?.GetComponent<CameraNCanvasController>();
        var hud = UiKit.Canvas(world, HudCanvas, CanvasOrder.Hud);
        var (placeBox, place, of) = RaceHud.Position(hud, "PLACE", "POSIÇÃO");
        UiKit.Pin(placeBox, 0, 0, new Vector2(24, 96));
        // The field is always two: the player and the one rival built in Add.
        of.Value = "/2";
        placeBox.Add<Position_Controller>(p => p.position_text = place);
        var (lapBox, lap, laps) = RaceHud.Lap(hud);
        UiKit.Pin(lapBox, 0, 0, new Vector2(230, 96));
        lapBox.Add<Lap_Controller>(l => { l.lap_set = level.Laps; l.text_actual_lap = lap; l.text_laps_number = laps; });
        var (countdown, three, two, one, go) = RaceHud.Countdown(hud);
        countdown.Add<CountDown>(c =>
        {
            c.object_3 = three;
            c.object_2 = two;
            c.object_1 = one;
            c.object_go = go;
            // The countdown gets the city's own car and motorbike buttons. Without the mode switch
            // both are null, and the countdown is still built.
            c.buttons_car = modeSwitch?.car_buttons;
            c.buttons_moto = modeSwitch?.moto_buttons;
        });
    }
}
