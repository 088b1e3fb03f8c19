/*
 * Animator parameters and clip playback are checked through what game code can read back, each
 * test stepping its own world by hand.
 */
using Roadtown.Engine.Animation;
using Roadtown.Engine.Tests.TestSupport;

namespace Roadtown.Engine.Tests.Animation;

public sealed class AnimationTests
{
    [Fact]
    public void Animator_parameters_read_zero_until_set_and_keep_their_kind_apart()
    {
        var world = TestWorld.New();
        var animator = world.CreateObject("Door").Add<Animator>();

        Assert.Equal((false, 0f, 0), (animator.GetBool("open"), animator.GetFloat("open"), animator.GetInteger("open")));
        animator.SetBool("open", true);
        animator.SetFloat("speed", 2.5f);
        animator.SetInteger("stage", 3);
        // The Speed property is separate from the float parameter "speed": afterwards one reads
        // 0.5 and the other 2.5.
        animator.Speed = 0.5f;

        Assert.Equal((true, 0f, 0), (animator.GetBool("open"), animator.GetFloat("open"), animator.GetInteger("open")));
        Assert.Equal((2.5f, 3, 0.5f), (animator.GetFloat("speed"), animator.GetInteger("stage"), animator.Speed));
    }

    [Fact]
    public void Clip_player_plays_known_clips_cross_fades_and_loops_on_the_game_clock()
    {
        var world = TestWorld.New();
        var clips = world.CreateObject("Skater").Add<ClipPlayer>();
        clips.AddClip("push", 1f);
        clips.AddClip("ollie", 0.5f);

        // An unknown clip is refused with false and leaves Current null.
        Assert.False(clips.Play("kickflip"));
        Assert.Null(clips.Current);
        Assert.True(clips.Play("push"));
        // 25 frames of 0.02 s make 0.5 s, half of the one-second clip.
        world.Frames(25);
        Assert.Equal(0.5f, clips.Phase, 3);

        Assert.True(clips.CrossFade("ollie", 0.2f));
        Assert.Equal(("ollie", "push", 0.2f), (clips.Current, clips.Previous, clips.FadeDuration));
        Assert.True(clips.IsPlaying("ollie"));
        // The fade starts "ollie" from zero. 30 frames make 0.6 s, which wraps round the 0.5 s
        // clip to 0.1 s, and Phase is the fraction 0.1 / 0.5 = 0.2.
        world.Frames(30);
        Assert.Equal(0.2f, clips.Phase, 3);

        world.Clock.TimeScale = 0;
        world.Frames(10);
        Assert.Equal(0.2f, clips.Phase, 3);
    }
}
