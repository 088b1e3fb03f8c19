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
        StartSequence(Run());
    }

    private IEnumerator Run()
    {
        yield return Wait.Seconds(1f);
        yield return Wait.Seconds(0.2f);
        int time = Controller.time_selected;
        if (time is 0 or 1) World.Scenes.Load(SceneNames.CityDay);
        else if (time >= 2) World.Scenes.Load(SceneNames.CityNight);
    }
}
