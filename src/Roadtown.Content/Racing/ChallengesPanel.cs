/*
 * Builds the daily challenges board as an inactive overlay and returns it for the caller to show.
 * Build makes the screen, its Challenges component and a tall list group, then calls Row once for
 * each circuit in RaceCircuits. The rows live inside the list, so the Challenges_Holder can move
 * them all by moving one object, within the limits worked out here. Presses go to the Challenges
 * component with the row's number, while each row's Challenges_Buttons gets the marks to switch.
 */
using System.Globalization;
using System.Numerics;
using Roadtown.Content.Ui;
using Roadtown.Engine.Animation;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Ui;
using Roadtown.Game.Core;
using Roadtown.Game.Racing;

namespace Roadtown.Content.Racing;

/// <summary>
/// The daily challenges board of the main menu: fifteen rows, one per challenge race, each with its circuit's
/// length, corners and vehicle, the play or completed mark and the locker. Keys 1..9, 0 and Q, W, E, R, T start
/// the challenges; the list drags, wheels and scrolls with the up/down keys; Esc closes it.
/// </summary>
public static class ChallengesPanel
{
    public const string Name = "Panel_Challenges";
    public const string HolderName = "Challenges_Holder";
    public const float RowHeight = 84f;
    public const float RowSpacing = 96f;
    /// <summary>
    /// View limits are in the panel's coordinates, with y growing downwards; the window is 400 high
    /// and holds a little over four rows.
    /// </summary>
    public const float ViewTop = -185f;
    public const float ViewBottom = 215f;

    /// <summary>
    /// Position decides the challenge: index 0 is challenge 1. The list needs at least as many keys
    /// as there are challenges.
    /// </summary>
    private static readonly Key[] ChallengeKeys =
    {
        Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9, Key.Digit0,
        Key.Q, Key.W, Key.E, Key.R, Key.T,
    };

    /// <summary>The key of challenge <paramref name="n"/>'s row.</summary>
    public static Key KeyOf(int n) => ChallengeKeys[n - 1];

    public static GameObject Build(GameObject canvas)
    {
        var screen = UiKit.Overlay(canvas, Name);
        screen.AddComponent<Animator>();
        var board = screen.Add<Challenges>();
        var panel = UiKit.Panel(screen, "Panel", new Vector2(1200, 640));
        UiKit.Title(panel, "DAILY CHALLENGES", -270).Translated("DESAFIOS DIÁRIOS");
        UiKit.Label(panel, "Subtitle", "One more challenge opens for each day you play. Win it to mark it complete.",
            new Vector2(0, -224), 24, color: Palette.MutedText)
            .Translated("Um desafio a mais se abre para cada dia que você joga. Vença para completá-lo.");

        // Rows are placed relative to the list, which itself sits at StartY, so StartY is taken
        // off here. In panel terms the first row's centre is -185 + 48 = -137, whatever StartY is.
        float firstRow = ViewTop + RowSpacing / 2f - Challenges_Holder.StartY;
        var list = UiKit.Group(panel, HolderName, new Vector2(1080, RowSpacing * SceneNames.ChallengeCount), new Vector2(0, Challenges_Holder.StartY));
        float lastRow = firstRow + RowSpacing * (SceneNames.ChallengeCount - 1);
        list.Add<Challenges_Holder>(h =>
        {
            h.view_top = ViewTop;
            h.view_bottom = ViewBottom;
            // The distance the list must travel for the last row to rest half a spacing above the
            // view's bottom. With fifteen challenges the last row starts at -137 + 14 * 96 = 1207
            // and must reach 167, which gives 1040. A list short enough to fit would come out
            // negative, so it is held at 0.
            h.scroll_range = Math.Max(0f, lastRow + Challenges_Holder.StartY - (ViewBottom - RowSpacing / 2f));
        });
        // The row's place comes from the circuit's number and not from its position in the
        // collection, so numbers must be unique and start at 1.
        foreach (var circuit in RaceCircuits.Default.Challenges) Row(list, board, circuit, firstRow + RowSpacing * (circuit.Number - 1));

        var close = UiKit.SecondaryButton(panel, "Button_Close", "BACK", Key.Escape, new Vector2(0, 275), "arrow_left", new Vector2(260, 60))
            .Bind(board, nameof(Challenges.Button_Close));
        UiKit.LabelOf(close)!.Translated("VOLTAR");
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Builds one row at height y within the list: the button, two lines of text, and the play,
    /// trophy and lock marks, which share one spot at the right end.
    /// </summary>
    private static void Row(GameObject list, Challenges board, ChallengeCircuit circuit, float y)
    {
        int n = circuit.Number;
        string number = n.ToString(CultureInfo.InvariantCulture);
        var button = UiKit.Button(list, Challenges_Buttons.NamePrefix + number + ")", "CHALLENGE " + number, KeyOf(n), new Vector2(0, y),
            ButtonStyle.Secondary, size: new Vector2(1040, RowHeight));
        UiKit.LabelOf(button)!.Translated("DESAFIO " + number);
        var label = UiKit.LabelOf(button)!;
        label.Align = TextAlign.Left;
        label.GameObject.GetComponent<UiRect>()!.Offset = new Vector2(110, -12);
        button.Bind(board, nameof(Challenges.Button_Pressed), n);
        // The invariant culture keeps the decimal point in every locale: a length of 2340 reads
        // "2.3 km". The lap count is fixed text, not read from the circuit.
        var details = string.Create(CultureInfo.InvariantCulture,
            $"{circuit.Course.Length / 1000f:0.0} km  ·  {circuit.Course.Corners} corners  ·  3 laps  ·  {circuit.Vehicle.Name.Replace('_', ' ')}");
        var info = UiKit.Label(button.GameObject, "Details", details, new Vector2(110, 20), UiKit.SmallSize, new Vector2(1000, 28), TextAlign.Left, Palette.MutedText);
        info.BlocksPointer = false;
        var kind = UiKit.Icon(button.GameObject, "Kind_Icon", circuit.Motorbikes ? "moto" : "car", new Vector2(-450, 0), 48, Palette.Text);
        kind.BlocksPointer = false;
        var play = UiKit.Icon(button.GameObject, "Icon_Play", "play", new Vector2(440, 0), 40, Palette.Accent);
        var done = UiKit.Icon(button.GameObject, "Icon_Complete", "trophy", new Vector2(440, 0), 48, Palette.Accent);
        // Made after the other marks and as large as the whole row, so it dims everything in it
        // when shown.
        var locker = UiKit.Panel(button.GameObject, "Locker", new Vector2(1040, RowHeight), color: Palette.Dim);
        locker.GetComponent<Image>()!.BlocksPointer = false;
        UiKit.Icon(locker, "Lock_Icon", "lock", new Vector2(440, 0), 44, Palette.Text).BlocksPointer = false;
        play.BlocksPointer = false;
        done.BlocksPointer = false;
        // A row starts out as open and not yet won, with only the play mark showing;
        // Challenges_Buttons is handed all three objects to change that.
        done.GameObject.SetActive(false);
        locker.SetActive(false);
        button.GameObject.Add<Challenges_Buttons>(b =>
        {
            b.challenge = n;
            b.icon_play = play.GameObject;
            b.icon_complete = done.GameObject;
            b.locker = locker;
        });
    }
}
