/*
 * Runs the pizza countdown alone in a small world and steps it by simulated frames, checking its
 * static time against the warning, the freeze and the end of the mission. The checks build on one
 * another, so changing one wait shifts all the later ones.
 */
using Roadtown.Engine.Animation;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Hosting;
using Roadtown.Game.Missions.Pizza;

namespace Roadtown.Game.Tests.Missions;

public sealed class PizzaTimerTests
{
    /// <summary>The countdown object on its own: two sequences tick side by side, and the warning starts at the first tick that leaves 15 or less.</summary>
    [Fact]
    public void The_countdown_falls_by_two_a_second_holds_while_frozen_and_warns_from_fifteen()
    {
        ProcessFields.ResetTypesToLaunchValues(new[] { typeof(PizzaShop_Timer), typeof(PizzaShop_Controller) });
        var world = new World(new WorldServices { Exceptions = ExceptionPolicy.Rethrow });
        // The mission must be on while the countdown runs; switching it off at the end makes the
        // object remove itself.
        PizzaShop_Controller.onMission = true;
        Animator animator = null!;
        AudioSource audio = null!;
        world.Build(() =>
        {
            var o = world.CreateObject("PizzaShop_Timer");
            animator = o.AddComponent<Animator>();
            audio = o.Add<AudioSource>(a => a.Clip = world.Audio.Clip("beep", 0.25f));
            o.Add<PizzaShop_Timer>(t => { t._animator = animator; t._audioSource = audio; });
        });
        world.Frame(1f / 60f);
        Assert.Equal(59, PizzaShop_Timer.time);
        // the level's own time arrives a moment after the start
        PizzaShop_Timer.time = 18;
        // The extra 0.05 s puts the reading just after a tick, not on its edge: 18 becomes 16,
        // still above the warning.
        Seconds(world, 1.05f);
        Assert.Equal(16, PizzaShop_Timer.time);
        Assert.False(animator.GetBool(PizzaShop_Timer.WarningParameter));
        // Ticks take 2, so the time goes from 16 to 14 and never shows 15.
        Seconds(world, 1f);
        Assert.Equal(14, PizzaShop_Timer.time);
        Assert.True(animator.GetBool(PizzaShop_Timer.WarningParameter));
        Assert.True(audio.IsPlaying);

        PizzaShop_Timer.timer_freeze = true;
        Seconds(world, 3f);
        Assert.Equal(14, PizzaShop_Timer.time);
        PizzaShop_Timer.timer_freeze = false;
        // 14 needs 7 s to run out; the eighth shows that it stops at 0 and does not go below.
        Seconds(world, 8f);
        Assert.Equal(0, PizzaShop_Timer.time);

        PizzaShop_Controller.onMission = false;
        Seconds(world, 0.1f);
        Assert.Null(world.Find("PizzaShop_Timer"));
    }

    private static void Seconds(World world, float s)
    {
        for (float t = 0; t < s; t += 1f / 60f) world.Frame(1f / 60f);
    }
}
