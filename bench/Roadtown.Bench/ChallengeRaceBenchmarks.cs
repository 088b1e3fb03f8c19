using BenchmarkDotNet.Attributes;
using Roadtown.Content;
using Roadtown.Engine.Hosting;
using Roadtown.Game.Player;
using Roadtown.Game.Racing;

namespace Roadtown.Bench;

/// <summary>
/// A challenge race headless: one frame (1/60 s) of "Challenge_11" with the race running, both challengers driving
/// round the circuit and the three progress probes following their racers (the player sits in the car on the grid);
/// and the load of a challenge scene (the scene's build and its first two frames).
/// </summary>
[MemoryDiagnoser]
public class ChallengeRaceBenchmarks
{
    private const int Challenge = 11;

    private HeadlessHost _host = null!;
    private HeadlessHost _loads = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = Host();
        var world = _host.World;
        Challenges.challenge_selected = Challenge;
        world.Scenes.LoadNow("Challenge_" + Challenge);
        _host.Seconds(1.2f);
        world.FindComponent<CameraNCanvasController>()!.Enter_Car_Void();
        _host.Seconds(4.5f);
        if (!Challenges_Racing_GamePlay.race_started) throw new InvalidOperationException("The race did not start.");
        _host.Seconds(10f);
        if (Challenges_Racing_Position.challenger_1_position <= 0f || Challenges_Racing_Position.challenger_2_position <= 0f)
            throw new InvalidOperationException("The challengers are not on their way.");
        _loads = Host();
    }

    [Benchmark]
    public void ChallengeFrame_Racing() => _host.StepFrame();

    [Benchmark]
    public void ChallengeScene_Load()
    {
        _loads.World.Scenes.Load("Challenge_" + Challenge);
        _loads.StepFrame();
        _loads.StepFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => Console.WriteLine(
        $"// progress of the challengers: {Challenges_Racing_Position.challenger_1_position:0.00} and {Challenges_Racing_Position.challenger_2_position:0.00} laps");

    private static HeadlessHost Host() =>
        new(new RoadtownGame { Configure = w => w.Scenes.Register(RoadtownGame.TitleScene, _ => { }) });
}
