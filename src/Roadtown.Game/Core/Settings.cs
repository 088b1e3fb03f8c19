using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Core;

/// <summary>
/// The options panel of the menus and, with <see cref="pause"/> set, the pause menu of gameplay, which stands
/// the game clock still until Continue, Close or Main menu. Chooses steering buttons or tilt, the steering
/// sensitivity and the music switch.
/// </summary>
public sealed class Settings : Component
{
    /// <summary>This copy is the pause menu.</summary>
    public bool pause;

    public GameObject? sensibility_slider;
    public GameObject? ticker_music;
    public GameObject? ticker_button;
    public GameObject? ticker_tilt;

    private Slider? _slider;
    private bool _holdsClock;

    protected override void OnCreated()
    {
        _slider = sensibility_slider?.GetComponent<Slider>();
        if (_slider != null) _slider.Value = Controller.sensibility;
    }

    protected override void OnStarted()
    {
        if (!pause) return;
        World.Clock.TimeScale = 0f;
        _holdsClock = true;
    }

    protected override void OnFrame()
    {
        if (_slider != null) Controller.sensibility = _slider.Value;
        if (MusicPlayer.music == 0) ticker_music?.SetActive(true);
        else if (MusicPlayer.music == 1) ticker_music?.SetActive(false);
        if (Controller.control == 0)
        {
            ticker_button?.SetActive(true);
            ticker_tilt?.SetActive(false);
        }
        else if (Controller.control == 1)
        {
            ticker_button?.SetActive(false);
            ticker_tilt?.SetActive(true);
        }
    }

    /// <summary>A pause menu removed any other way (a scene load) must not leave the next scene frozen.</summary>
    protected override void OnDestroyed()
    {
        if (_holdsClock) RestoreClock();
    }

    public void Controls_Buttons()
    {
        Sound_Player.RequestClick();
        Controller.control = 0;
    }

    public void Controls_Tilt()
    {
        Sound_Player.RequestClick();
        Controller.control = 1;
    }

    public void Button_Music()
    {
        Sound_Player.RequestClick();
        MusicPlayer.music = MusicPlayer.music == 0 ? 1 : 0;
        World.Store.SetInt(SaveKeys.Music, MusicPlayer.music);
    }

    public void PrivacyPolicy() => Sound_Player.RequestClick();

    public void Continue()
    {
        Sound_Player.RequestClick();
        RestoreClock();
        Controller.save = true;
        World.Destroy(GameObject);
    }

    public void Close() => Continue();

    public void MainMenu()
    {
        Sound_Player.RequestClick();
        RestoreClock();
        Controller.save = true;
        World.Scenes.Load(SceneNames.LoadingMainMenu);
    }

    private void RestoreClock()
    {
        World.Clock.TimeScale = 1f;
        _holdsClock = false;
    }
}
