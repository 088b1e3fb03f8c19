/*
 * Checks the single-slot sound queue behind the static Sound_Player.audio. A caller writes a sound
 * name into the slot; on a following frame the player in the world plays the matching clip once
 * and sets the slot back to "idle". The tests write the slot, step frames and read the count, clip
 * and pitch kept by SilentAudioBackend.
 */
using Roadtown.Engine.Audio;
using Roadtown.Game.Core;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Core;

public sealed class SoundPlayerTests
{
    [Theory]
    [InlineData("click", "click")]
    [InlineData("deny", "deny")]
    [InlineData("paint", "paint")]
    [InlineData("cash", "cash")]
    [InlineData("tune", "tune")]
    public void A_request_plays_its_sound_once_and_clears_the_slot(string request, string clip)
    {
        var host = Launch.ToMainMenu();
        var backend = (SilentAudioBackend)host.World.Audio.Backend;
        // The count is taken after the launch, so one-shots played on the way to the menu don't
        // matter.
        int before = backend.OneShotCount;
        Sound_Player.audio = request;
        // One frame is enough to play a request; the extra frames would expose a slot that is not
        // cleared, since the count would then rise by more than one.
        host.Frames(3);
        Assert.Equal(before + 1, backend.OneShotCount);
        Assert.Equal(clip, backend.LastClip);
        Assert.Equal("idle", Sound_Player.audio);
    }

    [Fact]
    public void An_unknown_request_stays_in_the_slot_silently()
    {
        var host = Launch.ToMainMenu();
        var backend = (SilentAudioBackend)host.World.Audio.Backend;
        int before = backend.OneShotCount;
        Sound_Player.audio = "trumpet";
        host.Frames(3);
        Assert.Equal(before, backend.OneShotCount);
        Assert.Equal("trumpet", Sound_Player.audio);
    }

    [Fact]
    public void A_click_after_a_tune_keeps_the_tune_pitch()
    {
        var host = Launch.ToMainMenu();
        var backend = (SilentAudioBackend)host.World.Audio.Backend;
        Sound_Player.audio = "tune";
        host.StepFrame();
        float tunePitch = backend.LastPitch;
        Assert.InRange(tunePitch, 0.9f, 1.1f);
        // The tune must have drawn a pitch other than 1, or the last assert could not tell a kept
        // pitch from a normal one.
        Assert.NotEqual(1f, tunePitch);
        Sound_Player.audio = "click";
        host.StepFrame();
        Assert.Equal("click", backend.LastClip);
        Assert.Equal(tunePitch, backend.LastPitch);
    }

    [Fact]
    public void Two_requests_in_one_frame_merge_into_the_last()
    {
        var host = Launch.ToMainMenu();
        var backend = (SilentAudioBackend)host.World.Audio.Backend;
        int before = backend.OneShotCount;
        Sound_Player.audio = "click";
        // No frame runs between the two writes, so "cash" replaces "click" before the player reads
        // the slot.
        Sound_Player.audio = "cash";
        host.Frames(2);
        Assert.Equal(before + 1, backend.OneShotCount);
        Assert.Equal("cash", backend.LastClip);
    }

    [Fact]
    public void A_second_sound_player_removes_itself()
    {
        var host = Launch.ToMainMenu();
        Launch.Load(host, "Title");
        host.Frames(2);
        // Loading Title must leave one player. The click below then has to raise the count by
        // exactly one, which shows that the survivor still answers.
        Assert.Single(host.World.FindComponents<Sound_Player>());
        var backend = (SilentAudioBackend)host.World.Audio.Backend;
        int before = backend.OneShotCount;
        Sound_Player.audio = "click";
        host.Frames(2);
        Assert.Equal(before + 1, backend.OneShotCount);
    }
}
