using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Sequences;

namespace Roadtown.Game.Core;

/// <summary>The short loading screen after a mission: reopens the city of the stored time of day 1.2 s later.</summary>
public sealed class Loading_Restart : Component
{
    protected override void OnStarted()
    {
        AdRequests.Request(World, AdRequests.BannerShow);
        MusicPlayer.can_play_music = true;
        World.Scenes.Announce(Destination(Controller.time_selected));
        StartSequence(Run());
    }

    private static string? Destination(int time) => time switch
    {
        0 or 1 => SceneNames.CityDay,
        >= 2 => SceneNames.CityNight,
        _ => null,
    };

    private IEnumerator Run()
    {
        yield return Wait.Seconds(1f);
        yield return Wait.Seconds(0.2f);
        var destination = Destination(Controller.time_selected);
        if (destination != null) World.Scenes.Load(destination);
    }
}
