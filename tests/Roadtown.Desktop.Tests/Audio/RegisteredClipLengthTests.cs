using Roadtown.Content.Audio;
using Roadtown.Engine.Core;

namespace Roadtown.Desktop.Tests.Audio;

/// <summary>
/// The game registers its interface sounds and music with their lengths, which the silent (headless) sound
/// backend goes by; they must agree with the clips the window really plays.
/// </summary>
public sealed class RegisteredClipLengthTests
{
    public static TheoryData<string> RegisteredNames()
    {
        var names = new TheoryData<string>
        {
            GameSounds.Click, GameSounds.Deny, GameSounds.Tune, GameSounds.Paint, GameSounds.Cash, GameSounds.Win, GameSounds.Lose,
            GameSounds.MenuMusic, GameSounds.BikePedal, GameSounds.BikeRoll,
        };
        for (int i = 1; i <= GameSounds.CityTracks; i++) names.Add(GameSounds.CityTrack(i));
        for (int i = 1; i <= GameSounds.RaceTracks; i++) names.Add(GameSounds.RaceTrack(i));
        return names;
    }

    [Theory]
    [MemberData(nameof(RegisteredNames))]
    public void A_registered_length_matches_the_generated_clip(string name)
    {
        var world = new World();
        new GameSounds().Register(world);

        var registered = world.Audio.FindClip(name)!;
        var generated = ClipCatalog.Clip(name);

        Assert.InRange(registered.Length, generated.Seconds * 0.97, generated.Seconds * 1.03);
    }
}
