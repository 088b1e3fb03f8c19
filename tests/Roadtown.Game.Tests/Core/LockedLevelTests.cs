/*
 * Clicks a locked level on the racing grid and checks that it is refused with a sound and a shake,
 * without a change of scene.
 */
using Roadtown.Game.Core;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Core;

public sealed class LockedLevelTests
{
    [Fact]
    public void A_locked_level_answers_with_the_refusal_sound_and_a_shake_and_stays_on_the_grid()
    {
        // A launch without stored progress has only level 1 open, so level 5 is locked.
        var host = Launch.ToMainMenu();
        Script.Run(host, """
            click Button_Play
            click Button_Racing
            expect scene Level_Selection_Racing
            click 5
            """);
        Assert.Equal("Level_Selection_Racing", host.World.Scenes.ActiveScene);
        var shake = host.World.FindComponent<UiShake>();
        Assert.NotNull(shake);
        Assert.True(shake.Shaking);
        host.StepFrame();
        Assert.Equal(Sound_Player.Deny, ((Roadtown.Engine.Audio.SilentAudioBackend)host.World.Audio.Backend).LastClip);
        // Half a second is enough for the shake to end by itself.
        Script.Run(host, "wait 0.5");
        Assert.False(shake.Shaking);
        Assert.Equal("Level_Selection_Racing", host.World.Scenes.ActiveScene);
    }
}
