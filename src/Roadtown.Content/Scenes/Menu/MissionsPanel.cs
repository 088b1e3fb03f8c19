/*
 * Builds the missions panel, a stop between the mode panel and the time panel that only informs:
 * its two rows have no buttons. A PanelNavigator on the screen holds the panels before and after,
 * and Back and CHOOSE TIME call it. Both neighbours must therefore be built before this one.
 */
using System.Numerics;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Ui;

namespace Roadtown.Content.Scenes.Menu;

/// <summary>The missions panel: where the pizza shop and the truck depot are found, then on to the time of day.</summary>
public static class MissionsPanel
{
    public const string Name = "Panel_Missions";

    public static GameObject Build(GameObject canvas, GameObject modePanel, GameObject timePanel)
    {
        var screen = UiKit.Overlay(canvas, Name);
        // Added to the screen and not to the inner panel, and before the buttons, which need it as
        // their target.
        var nav = screen.Add<PanelNavigator>(n => { n.next = timePanel; n.back = modePanel; });
        var panel = UiKit.Panel(screen, "Panel", new Vector2(1000, 500));
        UiKit.Title(panel, "MISSIONS", -190).Translated("MISSÕES");
        // Rows are 110 high and their centres lie 125 apart, at -85 and 40, which leaves 15
        // between them. A third row would run into the buttons at 185.
        Row(panel, "Pizza", "pizza", ("PIZZA DELIVERY", "ENTREGA DE PIZZA"),
            ("Find the pizza shop in the city and ride its motorbike to hungry customers.",
             "Encontre a pizzaria na cidade e leve as pizzas de moto aos clientes com fome."), -85);
        Row(panel, "Truck", "truck", ("TRUCK DELIVERIES", "ENTREGAS DE CAMINHÃO"),
            ("Find the truck depot in the city, hitch a trailer and deliver it against the clock.",
             "Encontre o depósito de caminhões na cidade, engate um reboque e entregue contra o relógio."), 40);
        var back = UiKit.SecondaryButton(panel, "Button_Back", "BACK", Key.Escape, new Vector2(-340, 185), "arrow_left", new Vector2(220, 64))
            .Bind(nav, nameof(PanelNavigator.Button_Back));
        UiKit.LabelOf(back)!.Translated("VOLTAR");
        var next = UiKit.PrimaryButton(panel, "Button_Next", "CHOOSE TIME", Key.Enter, new Vector2(300, 185), "arrow_right", new Vector2(300, 64), Key.Space)
            .Bind(nav, nameof(PanelNavigator.Button_Next));
        UiKit.LabelOf(next)!.Translated("HORÁRIO");
        // Stays hidden until the mode panel's ModeSelection, which is given this screen as
        // mission_selection, opens it.
        screen.SetActive(false);
        return screen;
    }

    /// <summary>A row with an icon, a heading and a line of text, each in English and Portuguese.</summary>
    private static void Row(GameObject panel, string name, string icon, (string English, string Portuguese) title,
        (string English, string Portuguese) text, float y)
    {
        // Icon and labels are children of the row, so their offsets count from its centre and y
        // moves the whole row. The labels are 760 wide around x 40 and so begin at -340, just
        // right of the icon, which ends at -354. Text that needs more than one line has no room in
        // the height of 34.
        var row = UiKit.Panel(panel, "Row_" + name, new Vector2(900, 110), new Vector2(0, y), Palette.Inset);
        UiKit.Icon(row, "Icon", icon, new Vector2(-390, 0), 72, Palette.Accent);
        UiKit.Label(row, "Heading", title.English, new Vector2(40, -22), 28, new Vector2(760, 36), TextAlign.Left, Palette.Accent)
            .Translated(title.Portuguese);
        UiKit.Label(row, "Text", text.English, new Vector2(40, 20), 22, new Vector2(760, 34), TextAlign.Left, Palette.Text)
            .Translated(text.Portuguese);
    }
}
