/*
 * Assembles a complete challenge race in the world it is given, choosing circuit and vehicle by
 * the challenge number. Build first lays down the city and the player's parts, then the track, the
 * challengers and the cameras, and last the HUD and the race components. The order matters,
 * because later components are handed objects made earlier, such as the camera and button sets of
 * the mode switch, the idle camera and the start barrier. The score tables are passed along as
 * templates inside the message templates. The race controller comes at the end and ties the HUD
 * boxes and the countdown together.
 */
using System.Numerics;
using Roadtown.Content.City;
using Roadtown.Content.Racing;
using Roadtown.Content.Scenes.City;
using Roadtown.Content.Templates;
using Roadtown.Content.Ui;
using Roadtown.Content.Vehicles;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Core;
using Roadtown.Game.Player;
using Roadtown.Game.Racing;

namespace Roadtown.Content.Scenes.Challenge;

/// <summary>
/// One challenge race: the day city with its circuit laid over the streets (race path, start/finish line,
/// checkpoint, start barrier), the race vehicle on the grid with the walking player beside it, two computer
/// challengers, the idle and finish cameras, and the race HUD, countdown, messages and score tables.
/// </summary>
public static class ChallengeScene
{
    public const string ControllerName = "Race_Controller";
    public const string StartFinishName = "Start_Finish";
    public const string CheckpointName = "Racing_Checkpoint";
    public const string PlayerProbeName = "Player_Position_Trigger";
    public const string HudCanvas = "Canvas_Race";

    public static void Build(World world, int number)
    {
        ArgumentNullException.ThrowIfNull(world);
        // The number starts at 1, as the scene family registers its first name with number 1.
        var circuit = RaceCircuits.Default.Challenge(number);
        var course = circuit.Course;
        var model = circuit.Vehicle;
        CityMap.Build(world, night: false);

        var grid = course.Grid(RaceCourse.FrontRow, 0);
        // The player's position is derived from the vehicle's grid slot, so moving the slot moves
        // both together.
        var beside = VehicleDoor.Beside(grid, model);
        // Both city spots get the same pose beside the vehicle. They are found by name, so the
        // city has to be built before this.
        Place(world, CitySpots.PlayerStartPosition, beside);
        Place(world, CitySpots.PlayerVehicleSpot, beside);
        GameplayFrame.Controller(world, racing: true);
        RaceMusic.Add(world);
        CityPlayerParts.Add(world, night: false);
        // The city's own vehicle spawner is removed so that the circuit's vehicle, spawned on the
        // grid just below, takes its place. Without a spawner there is nothing to remove and the
        // build goes on.
        var spawner = world.Find(CityPlayerParts.VehicleSpotSpawnerName);
        if (spawner != null) world.Destroy(spawner);
        world.Spawn(PlayerVehicles.Template(circuit.VehicleNumber), grid.Position, grid.Rotation);
        world.Find(CitySpots.PlayerVehicleSpot)?.AddComponent<Challenges_PlayerVehicleSpot>();
        // The mode switch is created by CityPlayerParts.Add, so that call must come first. A
        // missing switch stops the build with a null reference here, since the countdown and the
        // controller need its cameras and buttons.
        var modeSwitch = world.Find(CityPlayerParts.SwitchName)!.GetComponent<CameraNCanvasController>()!;

        var path = RaceTrackParts.Path(world, course);
        var line = RaceTrackParts.Gate(world, StartFinishName, course.StartLine, Palette.Accent, chequered: true);
        line.Add<Engine.Audio.AudioSource>(a => a.Clip = world.Audio.Clip("beep_go", 0.65f));
        var checkpoint = RaceTrackParts.Gate(world, CheckpointName, course.Checkpoint, Color.Hex("#22d3ee"), chequered: false);
        var startBlock = RaceTrackParts.StartBlock(world, course);
        // The three probes match the grid: the player and the first challenger start from the
        // front row, the second challenger from the second row. A changed grid slot below needs
        // the same change here.
        RaceTrackParts.Probe(world, PlayerProbeName, path, RaceCourse.FrontRow, player: true, checkpointRace: false);
        RaceTrackParts.Probe(world, Challenges_Racing_Position_Vehicles.ProbePrefix + "1)", path, RaceCourse.FrontRow, player: false, checkpointRace: false);
        RaceTrackParts.Probe(world, Challenges_Racing_Position_Vehicles.ProbePrefix + "2)", path, RaceCourse.SecondRow, player: false, checkpointRace: false);
        // A character number outside 1 to 6 counts as 1, which keeps the challengers' numbers
        // below in range.
        int rider = Controller.character is >= 1 and <= 6 ? Controller.character : 1;
        // The challengers take the next two characters, wrapping after 6, so nobody shares the
        // player's: rider 1 meets 2 and 3, rider 5 meets 6 and 1, rider 6 meets 1 and 2.
        ChallengerBuilder.Build(world, Challenges_Racing_Position_Vehicles.Challenger1, model, course.Grid(RaceCourse.FrontRow, 1),
            course.LanePoints(1), rider % 6 + 1, challenge: true);
        ChallengerBuilder.Build(world, Challenges_Racing_Position_Vehicles.Challenger2, model, course.Grid(RaceCourse.SecondRow, 1),
            course.LanePoints(1), (rider + 1) % 6 + 1, challenge: true);

        var idle = IdleCamera(world, grid);
        FinishCamera(world, grid);

        var hud = UiKit.Canvas(world, HudCanvas, CanvasOrder.Hud);
        UiKit.CoinDisplay(hud);
        GameplayFrame.PauseButton(hud);
        UiKit.FrameRateDisplay(hud);
        var (placeBox, placeText, playersText) = RaceHud.Position(hud, "PLACE", "POSIÇÃO");
        // The count of 3 is the player plus the two challengers built above; it is not derived
        // from them, so change them together.
        placeBox.Add<Challenges_Racing_Position>(p => { p._text_position = placeText; p._text_players = playersText; p.players = 3; });
        var (lapBox, lapText, lapsText) = RaceHud.Lap(hud);
        lapBox.Add<Challenges_Racing_Lap>(l => { l._text_lap_actual = lapText; l._text_total_laps = lapsText; });
        var (timerBox, timeText, warning, beep) = RaceHud.Timer(hud);
        // This one restart template serves two endings, the time's up message and the finished
        // message, so it is made before either.
        var restart = ChallengeScoreTables.Table(win: false);
        timerBox.Add<Challenges_Racing_Timer>(t =>
        {
            t.time_text = timeText;
            t._animator = warning;
            t._audioSource = beep;
            t.message_timesup = RaceHud.Message("Message_TimesUp", "TIME'S UP", "TEMPO ESGOTADO", m => m.Add<Message_TimesUp>(x => x.scoretable_restart = restart));
        });
        var (countdown, three, two, one, go) = RaceHud.Countdown(hud);
        // The countdown receives the cameras and buttons for both kinds of vehicle. The two racing
        // flags are opposites taken from the circuit, so exactly one of them is set.
        countdown.Add<Challenges_Racing_Countdown>(c =>
        {
            c.object_3 = three;
            c.object_2 = two;
            c.object_1 = one;
            c.object_go = go;
            c.buttons_car = modeSwitch.car_buttons;
            c.buttons_moto = modeSwitch.moto_buttons;
            c.camera_car = modeSwitch.car_camera;
            c.camera_moto = modeSwitch.moto_camera;
            c.camera_idle = idle;
            c.racing_cars = !circuit.Motorbikes;
            c.racing_motos = circuit.Motorbikes;
            c.startBlock = startBlock;
        });
        var win = ChallengeScoreTables.Table(win: true);
        // The component joins the gate made earlier, now that both score tables exist. The
        // finished message carries both tables, one for each result.
        line.Add<Challenges_Racing_StartFinish>(s =>
        {
            s.message_finished = RaceHud.Message("Message_Finished", "FINISHED", "CHEGADA", m => m.Add<Message_Finished>(x =>
            {
                x.scoretable_win = win;
                x.scoretable_restart = restart;
            }));
            s.message_finalLap = RaceHud.Message("Message_FinalLap", "FINAL LAP", "ÚLTIMA VOLTA", m => m.AddComponent<Message_Checkpoint>());
        });
        checkpoint.Add<Racing_Checkpoint>(c => c.message_checkpoint = RaceHud.Message("Message_Checkpoint", "CHECKPOINT", "CHECKPOINT", m => m.AddComponent<Message_Checkpoint>()));

        world.CreateObject(ControllerName).Add<Challenges_Racing_GamePlay>(g =>
        {
            g.position = placeBox;
            g.lap = lapBox;
            g.timer = timerBox;
            g.countdown = countdown;
            g.buttons_car = modeSwitch.car_buttons;
            g.buttons_moto = modeSwitch.moto_buttons;
            // The fade is looked up by name among the registered templates, so it has to be
            // registered before the scene is built.
            g.fadeIn = world.Templates.Find(TemplateNames.FadeIn);
        });
    }

    /// <summary>
    /// A name that is not in the world is skipped silently, so a renamed spot shows up only as a
    /// wrong start position.
    /// </summary>
    private static void Place(World world, string name, RacePose pose) =>
        world.Find(name)?.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);

    /// <summary>The camera that looks on during the countdown: ahead and to the left of the race vehicle, facing it.</summary>
    private static GameObject IdleCamera(World world, RacePose grid)
    {
        var rig = world.CreateObject("Camera_Start");
        rig.Transform.SetPositionAndRotation(grid.Position, grid.Rotation);
        rig.AddComponent<Camera_Start>();
        var view = world.CreateObject("Camera_Idle", rig);
        var offset = new Vector3(-5f, 2.4f, 9f);
        view.Transform.LocalPosition = offset;
        // The direction is the target minus the camera's position: (0, 0.8, 0) - (-5, 2.4, 9) =
        // (5, -1.6, -9), which looks back and slightly down at the vehicle.
        view.Transform.LocalRotation = Euler.LookRotation(new Vector3(0, 0.8f, 0) - offset, Vector3.UnitY);
        view.Add<Camera>(c => { c.FieldOfView = 55f; c.Depth = 5; });
        // The camera starts switched off; the countdown gets the returned object as its idle
        // camera.
        view.SetActive(false);
        return view;
    }

    /// <summary>The camera that circles the race vehicle once the race is over.</summary>
    private static void FinishCamera(World world, RacePose grid)
    {
        var rig = world.CreateObject("Camera_Finished");
        rig.Transform.SetPositionAndRotation(grid.Position, grid.Rotation);
        var view = world.CreateObject("Camera_Finish", rig);
        // The view starts 10 behind the vehicle and 3.2 up. As a child of the rig at the vehicle's
        // position, it circles the vehicle when the rig turns.
        var offset = new Vector3(0f, 3.2f, -10f);
        view.Transform.LocalPosition = offset;
        view.Transform.LocalRotation = Euler.LookRotation(new Vector3(0, 0.6f, 0) - offset, Vector3.UnitY);
        // The depth of 10 is above the idle camera's 5.
        view.Add<Camera>(c => { c.FieldOfView = 55f; c.Depth = 10; });
        view.SetActive(false);
        // Only the view is switched off. The rig stays active and its component holds the
        // reference to the view.
        rig.Add<Camera_Finished>(f => f._camera = view);
    }
}
