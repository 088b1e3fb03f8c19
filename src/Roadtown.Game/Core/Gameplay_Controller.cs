using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Sequences;

namespace Roadtown.Game.Core;

/// <summary>
/// Opens every city and race scene: shows the loading cover, holds <see cref="Controller.can_play"/> false for
/// one second, fades the menu music out, sets the race flags for a race or for free driving, and asks for the banner.
/// </summary>
public sealed class Gameplay_Controller : Component
{
    public const float StartDelay = 1f;

    /// <summary>This scene is a race: it waits for its countdown.</summary>
    public bool mode_racing;

    /// <summary>This scene is free driving: everything moves at once.</summary>
    public bool mode_free;

    /// <summary>Cover shown while the scene settles.</summary>
    public Template? loading;

    protected override void OnCreated()
    {
        if (loading != null) World.Spawn(loading);
        Controller.can_play = false;
        StartSequence(AllowPlay());
        MusicPlayer.can_play_music = false;
        if (mode_racing)
        {
            Controller.race_started = false;
            Controller.race_finished = false;
        }
        if (mode_free)
        {
            Controller.race_started = true;
            Controller.race_finished = false;
        }
        AdRequests.Request(World, AdRequests.BannerShow);
    }

    private static IEnumerator AllowPlay()
    {
        yield return Wait.Seconds(StartDelay);
        Controller.can_play = true;
    }
}
