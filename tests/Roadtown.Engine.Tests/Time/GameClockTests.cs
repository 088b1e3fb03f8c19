/*
 * Checks how the game clock turns frame times into scaled time and whole physics steps. Most tests
 * drive a bare GameClock through BeginFrame and TakePhysicsSteps; one runs a world with a Probe to
 * see which delta time each hook reads.
 */
using Roadtown.Engine.Core;
using Roadtown.Engine.Tests.TestSupport;
using Roadtown.Engine.Time;

namespace Roadtown.Engine.Tests.Time;

public sealed class GameClockTests
{
    /// <summary>
    /// Calls BeginFrame and then TakePhysicsSteps for each frame, because time left over in one
    /// frame counts towards the next.
    /// </summary>
    private static int[] StepsPerFrame(GameClock clock, params float[] frames)
    {
        var steps = new int[frames.Length];
        for (int i = 0; i < frames.Length; i++)
        {
            clock.BeginFrame(frames[i]);
            steps[i] = clock.TakePhysicsSteps();
        }
        return steps;
    }

    /// <summary>
    /// Each row gives a rule, a time scale, frame times and the steps expected per frame. With 0.05
    /// s frames, the first runs 2 steps and leaves 0.01 s, so the second has 0.06 s and runs 3. A
    /// 1.01 s frame holds 50 steps and 0.01 s: eight run, the other whole steps are dropped, and
    /// the 0.01 s joins the next 0.01 s to make one step.
    /// </summary>
    public static TheoryData<string, float, float[], int[]> Accumulation => new()
    {
        { "one step per 0.02 s frame", 1f, [0.02f, 0.02f, 0.02f, 0.02f], [1, 1, 1, 1] },
        { "60 frames a second: five steps every six frames", 1f, [1 / 60f, 1 / 60f, 1 / 60f, 1 / 60f, 1 / 60f, 1 / 60f], [0, 1, 1, 1, 1, 1] },
        { "the part of a step left over is kept", 1f, [0.05f, 0.05f, 0.05f, 0.05f], [2, 3, 2, 3] },
        { "a long frame runs at most eight steps and drops the rest", 1f, [1f, 0.02f], [8, 1] },
        { "a long frame keeps the part of a step beyond the dropped steps", 1f, [1.01f, 0.01f], [8, 1] },
        { "time scale 0 runs no steps", 0f, [0.02f, 0.02f, 0.5f], [0, 0, 0] },
        { "half speed runs a step every other frame", 0.5f, [0.02f, 0.02f, 0.02f, 0.02f], [0, 1, 0, 1] },
        { "a negative or broken frame time counts as none", 1f, [-1f, float.NaN, float.PositiveInfinity, 0.02f], [0, 0, 0, 1] },
    };

    [Theory]
    [MemberData(nameof(Accumulation))]
    public void Physics_steps_follow_scaled_time_through_the_accumulator(string rule, float scale, float[] frames, int[] expected)
    {
        // The rule text only labels the case in test results.
        _ = rule;
        var clock = new GameClock { TimeScale = scale };
        Assert.Equal(expected, StepsPerFrame(clock, frames));
    }

    [Fact]
    public void Game_time_stands_still_at_scale_zero_while_real_time_and_frames_go_on()
    {
        var clock = new GameClock();
        StepsPerFrame(clock, 0.5f);
        clock.TimeScale = 0;
        // Game time keeps the 0.5 s from before the pause, while real time reaches 3 × 0.5 = 1.5 s
        // over three frames.
        StepsPerFrame(clock, 0.5f, 0.5f);
        Assert.Equal(0.5f, clock.Time, 5);
        Assert.Equal(1.5f, clock.UnscaledTime, 5);
        Assert.Equal(0f, clock.DeltaTime);
        Assert.Equal(3, clock.FrameCount);
    }

    [Fact]
    public void An_hour_of_frames_adds_up_to_an_hour()
    {
        var clock = new GameClock();
        // 216,000 frames may be off by 0.01 s in total, about 0.00000005 s each. A running sum in
        // single precision is too coarse for that near 3600.
        for (int i = 0; i < 60 * 60 * 60; i++) clock.BeginFrame(1 / 60f);
        Assert.Equal(3600.0, clock.Time, 0.01);
    }

    [Fact]
    public void Inside_a_physics_step_the_frame_time_is_the_fixed_step()
    {
        var world = TestWorld.New();
        var seen = new List<float>();
        var probe = world.CreateObject("p").AddComponent(new Probe(new List<string>(), "p"));
        probe.WhenPhysics = p => seen.Add(p.World.Clock.DeltaTime);
        probe.WhenFrame = p => seen.Add(p.World.Clock.DeltaTime);
        // The first 0.03 s frame runs one step and leaves 0.01 s; the second has 0.04 s and runs
        // two. Physics comes before the frame hook, which sees 0.03 again.
        world.Frames(2, 0.03f);
        Assert.Equal(new[] { 0.02f, 0.03f, 0.02f, 0.02f, 0.03f }, seen);
    }

    [Theory]
    [InlineData(nameof(GameClock.TimeScale), -1f)]
    [InlineData(nameof(GameClock.TimeScale), float.NaN)]
    [InlineData(nameof(GameClock.FixedDeltaTime), 0f)]
    [InlineData(nameof(GameClock.FixedDeltaTime), -0.02f)]
    [InlineData(nameof(GameClock.FixedDeltaTime), float.PositiveInfinity)]
    [InlineData(nameof(GameClock.MaxPhysicsStepsPerFrame), 0f)]
    public void Settings_that_would_break_the_clock_are_refused(string setting, float value)
    {
        var clock = new GameClock();
        var e = Assert.Throws<ArgumentOutOfRangeException>(() =>
        {
            switch (setting)
            {
                case nameof(GameClock.TimeScale): clock.TimeScale = value; break;
                case nameof(GameClock.FixedDeltaTime): clock.FixedDeltaTime = value; break;
                // The inline data holds floats, so the step limit is cast back to int.
                default: clock.MaxPhysicsStepsPerFrame = (int)value; break;
            }
        });
        Assert.False(string.IsNullOrEmpty(e.Message));
        // A refused value must leave the earlier settings in force.
        Assert.Equal(1f, clock.TimeScale);
        Assert.Equal(GameClock.DefaultFixedDeltaTime, clock.FixedDeltaTime);
    }
}
