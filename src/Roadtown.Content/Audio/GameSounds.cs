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
    public const int CityTracks = 4;
    public const int RaceTracks = 6;

    public static string CityTrack(int n) => "music_city_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string RaceTrack(int n) => "music_race_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var audio = world.Audio;
        audio.Clip(Click, 0.1f);
        audio.Clip(Deny, 0.2f);
        audio.Clip(Tune, 0.3f);
        audio.Clip(Paint, 0.5f);
        audio.Clip(Cash, 0.8f);
        audio.Clip(Win, 2.5f);
        audio.Clip(Lose, 2.5f);
        audio.Clip(MenuMusic, 28.8f); // twelve bars at 100 beats a minute
        for (int i = 1; i <= CityTracks; i++) audio.Clip(CityTrack(i), 64f, loop: true);
        for (int i = 1; i <= RaceTracks; i++) audio.Clip(RaceTrack(i), 48f, loop: true);
    }
}
