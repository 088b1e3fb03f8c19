using System.Globalization;
using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Core;

/// <summary>
/// Makes every setting on the settings panel show its value: the steering sensitivity as a number beside its slider,
/// music as ON or OFF on its button, and a short note answering the buttons that only open an outside page.
/// </summary>
public sealed class SettingsReadout : Component
{
    public const string PrivacyNote = "Roadtown keeps your progress on this computer only; it sends nothing anywhere.";

    public Slider? slider;
    public Text? sensitivity;
    public Text? music;
    public Text? note;
    public Button? privacy;

    private float _shownSensitivity = float.NaN;
    private int _shownMusic = -1;

    protected override void OnStarted()
    {
        if (privacy != null) privacy.Clicked += ShowPrivacy;
    }

    protected override void OnDestroyed()
    {
        if (privacy != null) privacy.Clicked -= ShowPrivacy;
    }

    protected override void OnFrame()
    {
        if (slider != null && sensitivity != null && slider.Value != _shownSensitivity)
        {
            _shownSensitivity = slider.Value;
            sensitivity.Value = slider.Value.ToString("0.0", CultureInfo.InvariantCulture) + "×";
        }
        if (music != null && MusicPlayer.music != _shownMusic)
        {
            _shownMusic = MusicPlayer.music;
            music.Value = MusicPlayer.music == 0 ? "MUSIC: ON" : "MUSIC: OFF";
        }
    }

    private void ShowPrivacy()
    {
        if (note != null) note.Value = PrivacyNote;
    }
}
