/*
 * Builds the settings panel and, with pause set, its pause-menu form. A Settings component on the
 * root handles most buttons and receives the tick marks and the slider; OpenControlsPage handles
 * the link to the key page. SettingsReadout is added once the controls it refers to exist. The two
 * forms differ in the title, the Main menu button and the look and second hotkey of the Continue
 * button.
 */
using System.Numerics;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Ui;
using Roadtown.Game.Core;

namespace Roadtown.Content.Templates;

/// <summary>
/// The settings panel: music, steering mode, steering sensitivity and privacy. As the pause menu it also offers
/// Continue (Enter or P) and Main menu, and stands the game clock still while it is open.
/// </summary>
public static class SettingsPanel
{
    /// <summary>
    /// Lower end of the steering slider; with the upper end it bounds what a player can pick on
    /// this panel.
    /// </summary>
    public const float MinSensibility = 0.2f;
    public const float MaxSensibility = 2f;

    public static void Build(GameObject root, bool pause)
    {
        ArgumentNullException.ThrowIfNull(root);
        UiKit.MakeCanvas(root, CanvasOrder.Modal);
        // Settings is told which form it serves and is created first, because the buttons below
        // bind to it.
        var settings = root.Add<Settings>(s => s.pause = pause);
        var dim = UiKit.Overlay(root, "Dim");
        var panel = UiKit.Panel(dim, "Panel", new Vector2(820, 600));
        UiKit.Title(panel, pause ? "PAUSED" : "SETTINGS", -250).Translated(pause ? "PAUSA" : "CONFIGURAÇÕES");
        UiKit.IconButton(panel, "Button_Close", "close", Key.Escape, new Vector2(370, -260), 56)
            .Bind(settings, nameof(Settings.Close));

        Row(panel, "Music_Label", "Music", -160).Translated("Música");
        var musicButton = UiKit.SecondaryButton(panel, "Button_Music", "MUSIC", Key.M, new Vector2(60, -160), "music", new Vector2(240, 64))
            .Bind(settings, nameof(Settings.Button_Music));
        settings.ticker_music = UiKit.TickMark(panel, "Ticker_Music", new Vector2(215, -160));

        Row(panel, "Steering_Label", "Steering", -70).Translated("Direção");
        Translated(UiKit.SecondaryButton(panel, "Button_Controls_Buttons", "BUTTONS", Key.Digit1, new Vector2(10, -70), "arrow_left", new Vector2(190, 64))
            .Bind(settings, nameof(Settings.Controls_Buttons)), "BOTÕES");
        // The 34-wide tick covers 111 to 145, inside the gap between the BUTTONS button ending at
        // 105 and the TILT button starting at 155. Moving or widening either button means moving
        // the ticks too.
        settings.ticker_button = UiKit.TickMark(panel, "Ticker_Button", new Vector2(128, -70), 34);
        Translated(UiKit.SecondaryButton(panel, "Button_Controls_Tilt", "TILT", Key.Digit2, new Vector2(250, -70), "arrow_right", new Vector2(190, 64))
            .Bind(settings, nameof(Settings.Controls_Tilt)), "INCLINAR");
        settings.ticker_tilt = UiKit.TickMark(panel, "Ticker_Tilt", new Vector2(368, -70), 34);

        Row(panel, "Sensibility_Label", "Sensitivity", 20).Translated("Sensibilidade");
        // The slider starts from the Controller's sensitivity as it is when the panel is built.
        // Settings keeps the GameObject, so the readout below fetches the Slider component from
        // it.
        settings.sensibility_slider = UiKit.Slider(panel, "Slider_Sensibility", MinSensibility, MaxSensibility,
            Controller.sensibility, new Vector2(100, 20), 320).GameObject;
        var sensitivityValue = UiKit.Label(panel, "Sensibility_Value", "", new Vector2(320, 20), UiKit.BodySize, new Vector2(90, 40), TextAlign.Left);

        Row(panel, "Keys_Label", "Keys", 110).Translated("Teclas");
        // The link is bound to a component of its own on the root, not to Settings.
        UiKit.SecondaryButton(panel, "Button_Controls_Page", "CONTROLS", Key.K, new Vector2(60, 110), "gear", new Vector2(240, 64))
            .Bind(root.Add<OpenControlsPage>(), nameof(OpenControlsPage.Open));

        // the bottom row: three buttons of one width, evenly spaced
        var privacy = UiKit.SecondaryButton(panel, "Button_Privacy", "PRIVACY", Key.I, new Vector2(-255, 215), "lock", BottomButton)
            .Bind(settings, nameof(Settings.PrivacyPolicy));
        Translated(privacy, "PRIVACIDADE");
        var note = UiKit.Label(panel, "Settings_Note", "", new Vector2(0, 165), UiKit.HintSize + 2, new Vector2(780, 28), color: Palette.MutedText);
        // Added this late because it needs the slider, the value label, the music caption, the
        // note and the privacy button, all made above.
        root.Add<SettingsReadout>(r =>
        {
            r.slider = settings.sensibility_slider.GetComponent<Slider>();
            r.sensitivity = sensitivityValue;
            r.music = UiKit.LabelOf(musicButton);
            r.note = note;
            r.privacy = privacy;
        });
        if (pause)
        {
            // Leaving for the main menu is on Q, since Escape already closes the panel. Without
            // pause this middle place stays empty.
            Translated(UiKit.SecondaryButton(panel, "Button_MainMenu", "MAIN MENU", Key.Q, new Vector2(0, 215), "arrow_left", BottomButton)
                .Bind(settings, nameof(Settings.MainMenu)), "MENU");
            Translated(UiKit.PrimaryButton(panel, "Button_Continue", "CONTINUE", Key.Enter, new Vector2(255, 215), "play", BottomButton, Key.P)
                .Bind(settings, nameof(Settings.Continue)), "CONTINUAR");
        }
        else
        {
            // Same object name, position and Settings.Continue as the pause form, but with Space
            // as the second key instead of P.
            Translated(UiKit.PrimaryButton(panel, "Button_Continue", "DONE", Key.Enter, new Vector2(255, 215), "check", BottomButton, Key.Space)
                .Bind(settings, nameof(Settings.Continue)), "PRONTO");
        }
    }

    /// <summary>
    /// Shared size of the bottom row. Buttons 240 wide at -255, 0 and 255 leave gaps of 15 and take
    /// up 750 of the panel's 820.
    /// </summary>
    private static readonly Vector2 BottomButton = new(240, 64);

    /// <summary>
    /// Meant for buttons that have a caption; the ! only quiets the compiler and checks nothing at
    /// run time.
    /// </summary>
    private static void Translated(Button button, string portuguese) => UiKit.LabelOf(button)!.Translated(portuguese);

    /// <summary>
    /// Makes the left-hand caption of a settings row and returns it so the caller can chain the
    /// translation. Centred at -270 and 220 wide, it ends at -160, clear of the leftmost control,
    /// which starts at -85.
    /// </summary>
    private static Text Row(GameObject panel, string name, string text, float y) =>
        UiKit.Label(panel, name, text, new Vector2(-270, y), UiKit.BodySize, new Vector2(220, 40), TextAlign.Left, Palette.MutedText);
}
