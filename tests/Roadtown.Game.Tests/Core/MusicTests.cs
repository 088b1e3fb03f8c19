/*
 * Checks which music plays in each scene, at what volume and pitch, and how it obeys the music
 * setting. Tests load scenes directly, let frames or seconds pass so that the sources can react,
 * and then read the AudioSource on a named object. The menu track lives on MusicPlayer, while city
 * and race scenes have sources of their own.
 */
using Roadtown.Engine.Audio;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Storage;
using Roadtown.Game.Core;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Core;

public sealed class MusicTests
{
    /// <summary>
    /// The object must exist in the current scene and carry an AudioSource; otherwise the lookup
    /// throws and the test fails.
    /// </summary>
    private static AudioSource Source(HeadlessHost host, string objectName) => host.World.Find(objectName)!.GetComponent<AudioSource>()!;

    [Fact]
    public void City_loads_rotate_through_the_four_tracks()
    {
        var host = Launch.ToMainMenu();
        var tracks = new List<string>();
        // Five loads over four tracks show the wrap back to the first. Alternating day and night
        // shows that both cities share one rotation.
        for (int i = 0; i < 5; i++)
        {
            Launch.Load(host, i % 2 == 0 ? "City_Day" : "City_Night");
            host.StepFrame();
            tracks.Add(Source(host, "Gameplay_Music").Clip!.Name);
        }
        Assert.Equal(new[] { "music_city_1", "music_city_2", "music_city_3", "music_city_4", "music_city_1" }, tracks);
    }

    [Fact]
    public void Race_loads_rotate_through_the_six_tracks_at_the_race_pitch()
    {
        var host = Launch.ToMainMenu();
        var tracks = new List<string>();
        for (int i = 0; i < 7; i++)
        {
            Launch.Load(host, "Race_Test");
            host.StepFrame();
            tracks.Add(Source(host, "MusicController_Random").Clip!.Name);
        }
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 1 }.Select(n => "music_race_" + n), tracks);
        // The pitch is a static field that the race music applies to its source by the next frame.
        MusicController_Random._pitch = 1.3f;
        host.StepFrame();
        Assert.Equal(1.3f, Source(host, "MusicController_Random").Pitch, 3);
    }

    [Fact]
    public void Entering_the_city_crossfades_from_the_menu_track_to_half_volume()
    {
        var host = Launch.ToMainMenu();
        // The menu track is given 1.2 seconds to reach full volume, so the later drop to 0 is a
        // real fade out.
        host.Seconds(1.2f);
        var menu = Source(host, "MusicPlayer");
        Assert.True(menu.IsPlaying);
        Assert.Equal(1f, menu.Volume);
        Launch.Load(host, "City_Day");
        host.Seconds(1.2f);
        Assert.Equal(0f, menu.Volume);
        Assert.Equal(0.5f, Source(host, "Gameplay_Music").Volume);
    }

    [Fact]
    public void The_menu_track_starts_again_when_it_ends()
    {
        var host = Launch.ToMainMenu();
        var menu = Source(host, "MusicPlayer");
        var backend = (SilentAudioBackend)host.World.Audio.Backend;
        // A playing source alone could be one that never ended, so the play count must also rise
        // once the clip's length has passed.
        int plays = backend.PlayCount;
        host.Seconds(menu.Clip!.Length + 0.5f);
        Assert.True(menu.IsPlaying);
        Assert.True(backend.PlayCount > plays);
    }

    [Fact]
    public void Music_off_stops_the_menu_track_silences_the_city_and_mutes_a_race()
    {
        var store = new MemoryPreferenceStore();
        var host = Launch.ToMainMenu(store);
        var menu = Source(host, "MusicPlayer");
        // A music value of 1 means off. The M tap changes the field, the stored preference and the
        // tick mark together.
        Script.Run(host, """
            key S tap
            expect active Settings(Clone)
            expect active Ticker_Music
            key M tap
            expect field MusicPlayer.music 1
            expect pref music 1
            expect inactive Ticker_Music
            """);
        Assert.False(menu.IsPlaying);

        Launch.Load(host, "City_Day");
        host.Seconds(0.6f);
        var city = Source(host, "Gameplay_Music");
        // Off works differently by scene: the menu source is stopped, whereas the city source
        // keeps playing at volume 0.
        Assert.True(city.IsPlaying);
        Assert.Equal(0f, city.Volume);

        Launch.Load(host, "Race_Test");
        host.StepFrame();
        Assert.Equal(0f, Source(host, "MusicController_Random").Volume);

        // A second launch on the same store shows that the setting is read back and keeps the menu
        // track from starting.
        var again = Launch.ToMainMenu(store);
        Assert.Equal(1, MusicPlayer.music);
        Assert.False(Source(again, "MusicPlayer").IsPlaying);
    }
}
