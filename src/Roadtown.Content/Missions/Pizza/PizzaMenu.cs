/*
 * Builds the level menu as a hidden overlay and returns its PizzaShop_MissionsMenu. A fixed window
 * shows three rows of a taller list; the scroll component gets the list's rect to move, while the
 * cursor component gets the selection frame, the scroll and the buttons. LevelButton makes one
 * grid cell with its button, lock and tick. The level holder and the pizza counter are passed in,
 * so they must be built before the menu.
 */
using System.Numerics;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Ui;
using Roadtown.Game.Missions.Pizza;

namespace Roadtown.Content.Missions.Pizza;

/// <summary>
/// The pizza shop's level menu: forty level buttons, five to a row, in a list that scrolls by dragging, the wheel
/// and Page Up / Page Down; the arrows move a highlight and Enter plays the level under it. Open levels are
/// orange, done ones carry a tick, locked ones a lock. Esc closes the menu.
/// </summary>
public static class PizzaMenu
{
    public const string CanvasName = "Canvas_PizzaShop_Menu";
    public const string MenuName = "PizzaShop_MissionsMenu";
    public const int Columns = 5;
    public const int VisibleRows = 3;
    /// <summary>
    /// Grid pitch, larger than ButtonSize, so the difference is the gap between buttons: 20 across
    /// and 24 down.
    /// </summary>
    public static readonly Vector2 CellSize = new(176, 124);
    public static readonly Vector2 ButtonSize = new(156, 100);

    public static PizzaShop_MissionsMenu Build(World world, GameObject levels, GameObject counter)
    {
        var canvas = UiKit.Canvas(world, CanvasName, CanvasOrder.Panel);
        var screen = UiKit.Overlay(canvas, MenuName);
        var menu = screen.Add<PizzaShop_MissionsMenu>(m =>
        {
            m.levels = levels;
            m.pizza_quantity = counter;
            m.timer = PizzaTemplates.Countdown();
        });
        // Division rounded up, so a part-filled last row still counts: 40 levels give 44 / 5 = 8
        // rows, and 41 would give 9.
        int rows = (PizzaShop_Controller.Levels + Columns - 1) / Columns;
        var panel = UiKit.Panel(screen, "Panel", new Vector2(Columns * CellSize.X + 120, VisibleRows * CellSize.Y + 250));
        UiKit.Icon(panel, "Title_Icon", "pizza", new Vector2(-250, -(VisibleRows * CellSize.Y) / 2 - 78), 52, Color.White).BlocksPointer = false;
        UiKit.Title(panel, "PIZZA DELIVERY", -(VisibleRows * CellSize.Y) / 2 - 78).Translated("ENTREGA DE PIZZA");
        UiKit.Label(panel, "Help", "Arrows choose · Enter plays · wheel, drag or Page Up/Down scroll", new Vector2(0, (VisibleRows * CellSize.Y) / 2 + 50), UiKit.SmallSize, new Vector2(800, 30), color: Palette.MutedText);

        var window = UiKit.Group(panel, "Scroll_View", new Vector2(Columns * CellSize.X, VisibleRows * CellSize.Y), new Vector2(0, 10));
        var list = UiKit.Group(window, "Level_List", new Vector2(Columns * CellSize.X, rows * CellSize.Y));
        var listRect = list.GetComponent<UiRect>()!;
        // Y grows downwards, so anchor and pivot at Y 0 pin the list's top edge to the window's
        // top. The menu therefore opens on the first row, with the extra rows hanging below.
        listRect.AnchorMin = listRect.AnchorMax = new Vector2(0.5f, 0f);
        listRect.Pivot = new Vector2(0.5f, 0f);
        listRect.Offset = Vector2.Zero;

        // The null fills index 0, so buttons[k] belongs to level k.
        var buttons = new List<PizzaShop_MissionsMenu_Button?> { null };
        for (int k = 1; k <= PizzaShop_Controller.Levels; k++) buttons.Add(LevelButton(list, k));

        // after the list, so it draws over the buttons
        var frame = UiKit.Group(window, "Selection_Frame", ButtonSize + new Vector2(16, 16));
        // Just an outline with a clear middle, and it lets the pointer through, so the button
        // beneath can still be clicked.
        frame.Add<Image>(i => { i.Color = Color.Clear; i.Outline = Palette.Accent; i.CornerRadius = 18; i.BlocksPointer = false; });
        var frameRect = frame.GetComponent<UiRect>()!;
        // Anchored to the top left like the cells, so both measure offsets from the same kind of
        // corner. The frame is a child of the window, not of the list, so moving the list does not
        // carry it along.
        frameRect.AnchorMin = frameRect.AnchorMax = new Vector2(0f, 0f);

        var scroll = window.Add<PizzaShop_MissionsMenu_Scroll>(s =>
        {
            s._transform = listRect;
            s.row_height = CellSize.Y;
            s.rows = rows;
        });
        screen.Add<PizzaShop_MissionsMenu_Cursor>(c =>
        {
            c.frame = frame;
            c.scroll = scroll;
            c.buttons = buttons;
            c.columns = Columns;
        });

        // Placed from the same size constants as the panel, so it stays in the top right corner if
        // the columns or visible rows change.
        var close = UiKit.IconButton(panel, "Button_Close", "close", Key.Escape, new Vector2(Columns * CellSize.X / 2 + 20, -(VisibleRows * CellSize.Y) / 2 - 90), 56);
        close.Bind(menu, nameof(PizzaShop_MissionsMenu.Exit));
        screen.SetActive(false);
        return menu;
    }

    /// <summary>
    /// Takes a 1-based level. The button is a child of a cell that holds the grid position, so its
    /// own offset stays zero.
    /// </summary>
    private static PizzaShop_MissionsMenu_Button LevelButton(GameObject list, int level)
    {
        int index = level - 1;
        var cell = UiKit.Group(list, "Cell (" + level.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")", CellSize);
        var cellRect = cell.GetComponent<UiRect>()!;
        cellRect.AnchorMin = cellRect.AnchorMax = new Vector2(0f, 0f);
        // Centre of the cell, filled row by row. Level 7 has index 6, so column 1 and row 1,
        // giving (1.5 * 176, 1.5 * 124) = (264, 186).
        cellRect.Offset = new Vector2((index % Columns + 0.5f) * CellSize.X, (index / Columns + 0.5f) * CellSize.Y);

        var button = UiKit.Button(cell, PizzaLevelName.Of(level), "", Key.None, Vector2.Zero, ButtonStyle.Primary, size: ButtonSize);
        // At build time level 1 alone can be pressed.
        button.Interactable = level == 1;
        var label = UiKit.LabelOf(button)!;
        label.FontSize = 30;
        label.GameObject.Add<PizzaShop_MissionsMenu_Button_Text>(t => t._text = label);

        var locked = UiKit.Group(button.GameObject, "Locked", ButtonSize);
        // The dimming cover lies over the whole button but does not block the pointer, so
        // Interactable decides whether a press counts.
        locked.Add<Image>(i => { i.Color = Palette.Dim; i.CornerRadius = 12; i.BlocksPointer = false; });
        UiKit.Icon(locked, "Lock_Icon", "lock", new Vector2(0, 30), 26, Palette.Lock).BlocksPointer = false;
        var tick = UiKit.TickMark(button.GameObject, "Tick", new Vector2(ButtonSize.X / 2 - 18, -ButtonSize.Y / 2 + 18), 34);

        // Added before Bind, which needs the component as its target; nameof keeps the bound
        // method name in step with a rename.
        var levelButton = button.GameObject.Add<PizzaShop_MissionsMenu_Button>(b => { b.tick = tick; b.locked = locked; });
        button.Bind(levelButton, nameof(PizzaShop_MissionsMenu_Button.Button_Pressed));
        return levelButton;
    }
}
