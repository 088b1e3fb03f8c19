/*
 * Builds the truck missions menu as two screens under one hidden root and wires their buttons to
 * the mission components. Build makes the levels screen first, because the unlock screen's
 * component needs a reference to it, and then adds TruckMenuReset to the root. Showing the root
 * later runs that component, which puts the unlock screen on and the levels screen off. All of
 * this runs once as setup; afterwards the bound components do the work.
 */
using System.Globalization;
using System.Numerics;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Ui;
using Roadtown.Game.Missions.Truck;

namespace Roadtown.Content.Missions.Truck;

/// <summary>
/// The truck missions menu shown at the mission spot: the unlock screen in front (until a rewarded video has
/// once unlocked the missions) and, behind it, the levels menu with one button per level in a grid of 8 × 5.
/// Arrows move the highlight over the grid and Enter starts the highlighted level; Esc closes either screen.
/// </summary>
public static class TruckMenus
{
    public const string MenuName = "TruckDriver_Menu";
    public const string LevelsName = "TruckDriver_Levels";
    public const string UnlockName = "TruckDriver_UnlockScreen";
    /// <summary>
    /// Used both to place the buttons and by LevelGridKeys to move between rows, so the arrows
    /// match what is on screen.
    /// </summary>
    public const int Columns = 8;

    /// <summary>Builds the menu (hidden) and returns its root; <paramref name="offered"/> tells which levels have their objects.</summary>
    public static GameObject Build(World world, GameObject missions, Func<int, bool> offered)
    {
        ArgumentNullException.ThrowIfNull(world);
        var canvas = UiKit.Canvas(world, "Canvas_TruckDriver", CanvasOrder.Panel);
        var menu = UiKit.Group(canvas, MenuName, new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight));
        // The group is created at the reference size and then stretched, so that it fills its
        // canvas.
        menu.GetComponent<UiRect>()!.Stretch();
        var levels = Levels(menu, missions, offered);
        var unlock = Unlock(menu, levels);
        menu.Add<TruckMenuReset>(r => { r.levels = levels; r.unlock = unlock; });
        // Hidden only once everything is wired. The reset component sits on the root, not on a
        // screen, because it must be enabled each time the whole menu is shown.
        menu.SetActive(false);
        return menu;
    }

    private static GameObject Levels(GameObject menu, GameObject missions, Func<int, bool> offered)
    {
        var screen = UiKit.Overlay(menu, LevelsName);
        var panel = UiKit.Panel(screen, "Panel", new Vector2(1120, 600));
        UiKit.Icon(panel, "Panel_Icon", "truck", new Vector2(-260, -250), 54, Palette.Accent);
        UiKit.Title(panel, "TRUCK DELIVERIES", -250).Translated("ENTREGAS DE CAMINHÃO");
        UiKit.Label(panel, "Hint", "Arrows choose, Enter starts. Finish a level to open the next.", new Vector2(0, -200), UiKit.SmallSize, color: Palette.MutedText);
        var grid = UiKit.Group(screen, "Grid", new Vector2(1040, 420), new Vector2(0, 40));
        var buttons = new List<Button>();
        for (int n = 1; n <= TruckDriver_Controller.LevelCount; n++)
        {
            // The position comes from the level number, so a level that is not offered leaves its
            // cell empty and the others keep their places.
            if (!offered(n)) continue;
            int i = n - 1;
            // The remainder gives the column and the whole division the row, both counted from the
            // grid's middle. Level 1 lands at (-448, -168), level 9 at (-448, -84) and level 40 at
            // (448, 168). The 2 centres five rows, so more levels would run off the bottom.
            var at = new Vector2((i % Columns - (Columns - 1) / 2f) * 128f, (i / Columns - 2f) * 84f);
            // The buttons get no key of their own; LevelGridKeys handles the keyboard for the
            // whole grid.
            var button = UiKit.Button(grid, "Level (" + n.ToString(CultureInfo.InvariantCulture) + ")", "Level " + n.ToString(CultureInfo.InvariantCulture),
                Key.None, at, ButtonStyle.Secondary, size: new Vector2(118, 70));
            // A for loop has one variable for all its rounds, so a lambda run later would see its
            // final value; this copy belongs to one round.
            int level = n;
            var label = UiKit.LabelOf(button);
            if (label != null) label.FontSize = 21f;
            var pressed = button.GameObject.Add<TruckDriver_Missions_Button>(b => { b.missions = missions; b.level = level; b._button_text = label; });
            // The handler is bound by name, and nameof makes a renamed method fail at compile time
            // instead of when pressed.
            button.Bind(pressed, nameof(TruckDriver_Missions_Button.Button_Pressed));
            var mark = UiKit.Icon(button.GameObject, "Lock", "lock", new Vector2(44, -22), 20, Palette.Lock);
            // The lock lies on top of the button, and without this it would catch clicks meant for
            // the level.
            mark.BlocksPointer = false;
            button.GameObject.Add<LockMark>(m => { m.button = button; m.mark = mark.GameObject; });
            buttons.Add(button);
        }
        var close = UiKit.IconButton(screen, "Button_Exit", "close", Key.Escape, Vector2.Zero, 56);
        // Offset from the centre, which puts it 30 inside the top right corner of the 1120 by 600
        // panel.
        UiKit.Pin(close.GameObject, 0.5f, 0.5f, new Vector2(530, -270));
        // Only Button_Exit is used here, so level and missions are left unset.
        var exit = close.GameObject.AddComponent<TruckDriver_Missions_Button>();
        close.Bind(exit, nameof(TruckDriver_Missions_Button.Button_Exit));
        // A see-through fill with an outline, 5 larger than a button on each side. It ignores the
        // pointer so that the button under it can still be clicked.
        var highlight = UiKit.Panel(grid, "Highlight", new Vector2(128, 80), color: Palette.Accent.WithAlpha(0.0f));
        highlight.GetComponent<Image>()!.Outline = Palette.Accent;
        highlight.GetComponent<Image>()!.BlocksPointer = false;
        screen.Add<LevelGridKeys>(k => { k.buttons = buttons; k.highlight = highlight.GetComponent<UiRect>(); k.columns = Columns; });
        screen.SetActive(false);
        return screen;
    }

    private static GameObject Unlock(GameObject menu, GameObject levels)
    {
        var screen = UiKit.Overlay(menu, UnlockName);
        var panel = UiKit.Panel(screen, "Panel", new Vector2(760, 420));
        UiKit.Icon(panel, "Panel_Icon", "truck", new Vector2(0, -130), 80, Palette.Accent);
        UiKit.Title(panel, "TRUCK MISSIONS", -55).Translated("MISSÕES DE CAMINHÃO");
        UiKit.Label(panel, "Body", "Watch one short video to unlock all forty truck deliveries for good.", new Vector2(0, 20), UiKit.BodySize, new Vector2(680, 80), color: Palette.MutedText)
            .Translated("Assista a um vídeo curto para liberar as quarenta entregas de caminhão.");
        // Gives the unlock screen the levels screen to work with, which is why that one has to
        // exist already.
        var screenComponent = screen.Add<TruckDriver_UnlockScreen>(u => u.missions_menu = levels);
        UiKit.PrimaryButton(panel, "Button_Watch", "WATCH VIDEO", Key.Enter, new Vector2(0, 130), icon: "play", size: new Vector2(360, 76), altHotkey: Key.Space)
            .Bind(screenComponent, nameof(TruckDriver_UnlockScreen.Button_Watch));
        UiKit.IconButton(panel, "Button_Close", "close", Key.Escape, new Vector2(340, -170), 56)
            .Bind(screenComponent, nameof(TruckDriver_UnlockScreen.Button_Close));
        return screen;
    }
}
