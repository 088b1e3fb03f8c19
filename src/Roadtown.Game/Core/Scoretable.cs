using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;

namespace Roadtown.Game.Core;

/// <summary>
/// The end-of-race board. When it starts it crossfades to the menu music, draws the score, and on the winner's
/// board opens the next racing level; then it asks for the save.
/// </summary>
public sealed class Scoretable : Component
{
    public const string ExtraCashButton = "Button_ExtraCash";

    /// <summary>This is the winner's board (it advances the racing level).</summary>
    public bool next;

    protected override void OnStarted()
    {
        Gameplay_Music.can_play_music = false;
        MusicPlayer.can_play_music = true;
        Scoretable_Score.score = 0;
        if (next)
        {
            if (Controller.level_selected_racing >= Controller.level_racing) Controller.level_racing++;
            Controller.level_selected_racing++;
            Scoretable_Score.score = 1000 + World.Random.Range(0, 1000);
        }
        else
        {
            Scoretable_Score.score = 100 + World.Random.Range(0, 400);
        }
        Controller.save = true;
    }

    public void Play()
    {
        Sound_Player.RequestClick();
        World.Scenes.Load(SceneNames.Loading);
    }

    public void MainMenu()
    {
        Sound_Player.RequestClick();
        World.Scenes.Load(SceneNames.LoadingMainMenu);
    }

    public void Double_Cash()
    {
        Sound_Player.RequestClick();
        AdRequests.Request(World, AdRequests.ShowVideo);
        Sound_Player.audio = Sound_Player.Cash;
        Controller.save = true;
        World.Find(ExtraCashButton)?.SetActive(false);
    }

    public void Play_Sound() => GetComponent<AudioSource>()?.Play();
}
