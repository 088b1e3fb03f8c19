/*
 * Checks that the car, truck and motorbike loops can cover their engines' speed range when
 * replayed at another pitch. Each test finds the engine's voice by name in EngineSounds.Engines
 * and does arithmetic on its recorded speed and rates. The cycle test also needs the generated
 * clip, for its length.
 */
using Roadtown.Desktop.Audio.Synthesis;
using Roadtown.Kits.Cars;

namespace Roadtown.Desktop.Tests.Audio;

/// <summary>Engine loops are pitched by engine speed: pitch = revolutions / the speed the loop was made at.</summary>
public sealed class EngineLoopTests
{
    /// <summary>
    /// The car's limits come from CarSetup's defaults and follow any change there; the other two
    /// are literals.
    /// </summary>
    public static TheoryData<string, float, float> Engines => new()
    {
        { "engine_car", new CarSetup().IdleRpm, new CarSetup().MaxRpm },
        { "engine_truck", 600, 2600 },
        { "engine_moto", 1300, 9500 },
    };

    [Theory]
    [MemberData(nameof(Engines))]
    public void Idle_to_redline_stays_within_the_pitches_the_player_can_play_cleanly(string name, float idleRpm, float maxRpm)
    {
        var voice = EngineSounds.Engines.Single(engine => engine.Name == name).Voice;

        var idlePitch = idleRpm / voice.RecordedRpm;
        var redlinePitch = maxRpm / voice.RecordedRpm;

        // Together the two ranges bound the recorded speed. For the truck, 600 and 2600 rpm allow
        // 1040 to 2600: any lower and redline exceeds 2.5, any higher and it drops below 1.
        Assert.InRange(idlePitch, 0.2, 1.0);
        Assert.InRange(redlinePitch, 1.0, 2.5);
        // Changing the pitch scales the firing rate by the same factor.
        Assert.InRange(voice.FiringHz * idlePitch, 20, 60);
        Assert.InRange(voice.FiringHz * redlinePitch, 100, 400);
    }

    [Theory]
    [InlineData("engine_car")]
    [InlineData("engine_truck")]
    [InlineData("engine_moto")]
    public void A_loop_holds_a_whole_number_of_engine_cycles(string name)
    {
        var voice = EngineSounds.Engines.Single(engine => engine.Name == name).Voice;
        var clip = ClipCatalog.Clip(name);

        var cycles = clip.Seconds * voice.CycleHz;

        // A fractional count would make the engine's rhythm stumble at each repeat.
        Assert.Equal(Math.Round(cycles), cycles, 0.01);
    }
}
