/*
 * Creates the object that plays the race music and gives its controller one audio source and six
 * tracks to choose from, so the controller and not this code decides what is heard.
 */
using Roadtown.Content.Audio;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Game.Core;

namespace Roadtown.Content.Scenes.Challenge;

/// <summary>The race music, one of six loops, at the pitch the laps raise.</summary>
public static class RaceMusic
{
    public static MusicController_Random Add(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var audio = world.Audio;
        var o = world.CreateObject("MusicController_Random");
        // The source is added without a clip and set to loop; the controller needs it, so it comes
        // first.
        var source = o.Add<AudioSource>(a => a.Loop = true);
        return o.Add<MusicController_Random>(m =>
        {
            m._audioSource = source;
            m.music_1 = audio.Clip(GameSounds.RaceTrack(1));
            m.music_2 = audio.Clip(GameSounds.RaceTrack(2));
            m.music_3 = audio.Clip(GameSounds.RaceTrack(3));
            m.music_4 = audio.Clip(GameSounds.RaceTrack(4));
            m.music_5 = audio.Clip(GameSounds.RaceTrack(5));
            m.music_6 = audio.Clip(GameSounds.RaceTrack(6));
        });
    }
}
