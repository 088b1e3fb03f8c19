using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;

namespace Roadtown.Content.Audio;

/// <summary>The interface sounds and music tracks with their lengths; scenes take them by name.</summary>
public sealed class GameSounds : ITemplateSet
{
    public const string Click = "click";
    public const string Deny = "deny";
    public const string Tune = "tune";
    public const string Paint = "paint";
    public const string Cash = "cash";
    public const string Win = "win";
    public const string Lose = "lose";
    public const string MenuMusic = "music_menu";

    /// <summary>A bicycle pedalled hard: its chain and cranks (a loop).</summary>
    public const string BikePedal = "bmx_pedal";

    /// <summary>A bicycle or board rolling without being pushed: tyre hum and the freewheel's ticking (a loop).</summary>
    public const string BikeRoll = "engine_bmx";
    public const int CityTracks = 4;
    public const int RaceTracks = 6;

    /// <summary>How long each city loop runs before it repeats (bars × four beats at its tempo).</summary>
    private static readonly float[] CityTrackSeconds = [25.71f, 21.82f, 24f, 30f];

    /// <summary>How long each race loop runs before it repeats.</summary>
    private static readonly float[] RaceTrackSeconds = [27.43f, 25.6f, 22.5f, 24f, 21.18f, 26.3f];

    /// <summary>The pedalling loop, registered with its length.</summary>
    public static AudioClip BikePedalClip(AudioSystem audio) => audio.Clip(BikePedal, 1.2f, loop: true);

    /// <summary>The rolling loop, registered with its length.</summary>
    public static AudioClip BikeRollClip(AudioSystem audio) => audio.Clip(BikeRoll, 1f, loop: true);

    public static string CityTrack(int n) => "music_city_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string RaceTrack(int n) => "music_race_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var audio = world.Audio;
        audio.Clip(Click, 0.05f);
        audio.Clip(Deny, 0.34f);
        audio.Clip(Tune, 0.38f);
        audio.Clip(Paint, 0.65f);
        audio.Clip(Cash, 1f);
        audio.Clip(Win, 1.9f);
        audio.Clip(Lose, 2.5f);
        audio.Clip(MenuMusic, 28.8f); // twelve bars at 100 beats a minute
        BikePedalClip(audio);
        BikeRollClip(audio);
        for (int i = 1; i <= CityTracks; i++) audio.Clip(CityTrack(i), CityTrackSeconds[i - 1], loop: true);
        for (int i = 1; i <= RaceTracks; i++) audio.Clip(RaceTrack(i), RaceTrackSeconds[i - 1], loop: true);
    }
}
