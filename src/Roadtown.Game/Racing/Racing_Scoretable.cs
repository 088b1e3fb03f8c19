using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;
using Roadtown.Game.Core;

namespace Roadtown.Game.Racing;

/// <summary>
/// The score table at the end of a challenge race. The winning table marks the challenge complete and pays 300
/// coins; the restart table pays 50. Both return to the main menu.
/// </summary>
public sealed class Racing_Scoretable : Component
{
    public const int WinCoins = 300;
    public const int RestartCoins = 50;

    public bool win = true;
    public Template? audio_YouWin;
    public Template? audio_Restart;

    private AudioSource? _audioSource;

    protected override void OnStarted()
    {
        _audioSource = GetComponent<AudioSource>();
        var store = World.Store;
        if (win)
        {
            int n = Challenges.challenge_selected;
            if (n is >= 1 and <= SceneNames.ChallengeCount) store.SetInt(Challenges.CompleteKey(n), 1);
            Pay(WinCoins);
            if (audio_YouWin != null) World.Spawn(audio_YouWin);
        }
        else
        {
            Pay(RestartCoins);
            if (audio_Restart != null) World.Spawn(audio_Restart);
        }
    }

    private void Pay(int coins)
    {
        // the stored balance is the player's; the process value may not have been loaded from it yet
        int balance = World.Store.HasKey(SaveKeys.Coins) ? World.Store.GetInt(SaveKeys.Coins) : Coins_Controller.coins;
        Coins_Controller.coins = balance + coins;
        World.Store.SetInt(SaveKeys.Coins, Coins_Controller.coins);
    }

    public void Button_Home()
    {
        Sound_Player.RequestClick();
        World.Scenes.Load(SceneNames.LoadingMainMenu);
    }

    public void Button_Restart()
    {
        Sound_Player.RequestClick();
        World.Scenes.Load(SceneNames.LoadingMainMenu);
    }

    public void Play_Sound() => _audioSource?.Play();
}
