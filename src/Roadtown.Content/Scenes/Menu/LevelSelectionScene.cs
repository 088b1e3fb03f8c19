/*
 * Builds the racing level screen over the menu backdrop: a panel with a grid of numbered buttons,
 * a Back button and the coin and frame rate displays. Build works out the place of each button,
 * and LevelButton adds a highlight frame and a lock overlay to it. Both overlays are handed to a
 * Level_Selection_Button on the same object, which also receives the press. Back goes to the
 * Level_Selection component on the canvas.
 */
using System.Globalization;
using System.Numerics;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Ui;
using Roadtown.Game.Core;

namespace Roadtown.Content.Scenes.Menu;

/// <summary>The racing level grid: twelve numbered buttons (keys 1..9, 0, -, =), locks on the levels still closed.</summary>
public sealed class LevelSelectionScene : ISceneDefinition
{
    /// <summary>
    /// Raising this needs an extra entry in LevelKeys for each new level, or the loop in Build runs
    /// past the end of that array. The grid's height in Build also counts on two rows.
    /// </summary>
    public const int Levels = 12;
    public const int Columns = 6;
    public static readonly Vector2 CellSize = new(150, 130);

    private static readonly Key[] LevelKeys =
    {
        Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6,
        Key.Digit7, Key.Digit8, Key.Digit9, Key.Digit0, Key.Minus, Key.Equal,
    };

    public string Name => SceneNames.LevelSelectionRacing;

    public void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        MenuBackdrop.Build(world);
        var canvas = UiKit.Canvas(world, "Canvas_LevelSelection");
        var selection = canvas.AddComponent<Level_Selection>();
        var screen = UiKit.Overlay(canvas, "Screen", modal: false);
        var panel = UiKit.Panel(screen, "Panel", new Vector2(1100, 520));
        UiKit.Title(panel, "RACING LEVELS", -200).Translated("NÍVEIS DE CORRIDA");
        var grid = UiKit.Group(panel, "Grid", new Vector2(Columns * (CellSize.X + 24), 2 * (CellSize.Y + 24)), new Vector2(0, 0));
        for (int i = 0; i < Levels; i++)
        {
            // Centres the grid on its group: columns run from -2.5 to 2.5 steps of 174 and the two
            // rows lie half a step of 154 above and below the middle. Level 8 has i = 7, so column
            // 1 and row 1 (whole-number division), which gives x = -261 and y = 77.
            float x = (i % Columns - (Columns - 1) / 2f) * (CellSize.X + 24);
            float y = (i / Columns - 0.5f) * (CellSize.Y + 24);
            LevelButton(grid, i + 1, LevelKeys[i], new Vector2(x, y));
        }
        var back = UiKit.SecondaryButton(panel, "Button_Back", "BACK", Key.Escape, new Vector2(-390, 205), "arrow_left", new Vector2(220, 64))
            .Bind(selection, nameof(Level_Selection.Button_Back));
        UiKit.LabelOf(back)!.Translated("VOLTAR");
        UiKit.CoinDisplay(canvas);
        UiKit.FrameRateDisplay(canvas);
    }

    private static void LevelButton(GameObject grid, int level, Key key, Vector2 offset)
    {
        string name = level.ToString(CultureInfo.InvariantCulture);
        var button = UiKit.Button(grid, name, name, key, offset, ButtonStyle.Secondary, size: CellSize);
        // Relies on the button having a child called "Label"; the same object is passed to
        // Level_Selection_Button below.
        var label = button.GameObject.FindChild("Label")!;
        label.GetComponent<Text>()!.FontSize = 48;

        // Reaches 7 units past the button on all sides. Only its outline is visible, and it lets
        // the pointer through to the button.
        var frame = UiKit.Group(button.GameObject, "Frame", CellSize + new Vector2(14, 14));
        frame.Add<Image>(i => { i.Color = Color.Clear; i.Outline = Palette.Accent; i.CornerRadius = 16; i.BlocksPointer = false; });
        frame.AddComponent<Frame>();

        var locked = UiKit.Group(button.GameObject, "Locked", CellSize);
        // The dim layer covers the whole button but does not block the pointer, so a press on a
        // locked level still reaches Button_Pressed.
        locked.Add<Image>(i => { i.Color = Palette.Dim; i.CornerRadius = 12; i.BlocksPointer = false; });
        // below the number, which stays readable under the dim
        UiKit.Icon(locked, "Lock_Icon", "lock", new Vector2(0, 44), 28, Palette.Lock).BlocksPointer = false;

        // Comes last because it needs the label, the frame and the lock to exist, and the button
        // can be bound only once this component is there.
        var levelButton = button.GameObject.Add<Level_Selection_Button>(b =>
        {
            b.text_object = label;
            b.frame = frame;
            b.image_locked = locked;
        });
        button.Bind(levelButton, nameof(Level_Selection_Button.Button_Pressed));
    }
}
