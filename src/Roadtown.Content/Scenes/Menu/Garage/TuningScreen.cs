/*
 * Assembles the tuning canvas around one Vehicle_Custom component, which the buttons call and
 * which holds the pages. Build creates that component first, then a button set for each of four
 * vehicle kinds, then the pages, and last Back and DRIVE. ButtonSet turns a list of page names
 * into numbered buttons by looking the names up in PageButtons. The sets, the pages and the screen
 * itself all start switched off; the sets are handed to Custom_Buttons_Controller and the pages to
 * Vehicle_Custom.
 */
using System.Numerics;
using Roadtown.Content.Templates;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Ui;
using Roadtown.Game.Garage;

namespace Roadtown.Content.Scenes.Menu.Garage;

/// <summary>
/// The tuning menu on its own canvas ("Canvas_Tuning"): the page buttons that fit the shown vehicle's kind down the
/// left, the open page at the bottom right, Back to the garage and DRIVE on to the mode panel.
/// </summary>
public static class TuningScreen
{
    public const string CanvasName = "Canvas_Tuning";
    public const string ScreenName = "Panel_Tuning";

    /// <summary>
    /// Name is the key that ButtonSet searches for and also forms the button's object name, so it
    /// must match the strings passed in Build exactly. Operation is the Vehicle_Custom method the
    /// button calls; nameof keeps it in step when a method is renamed.
    /// </summary>
    private static readonly (string Name, string Label, string Portuguese, string Operation)[] PageButtons =
    {
        ("Suspension", "SUSPENSION", "SUSPENSÃO", nameof(Vehicle_Custom.Suspension)),
        ("Paint", "PAINT", "PINTURA", nameof(Vehicle_Custom.Paint)),
        ("Wheels", "WHEELS", "RODAS", nameof(Vehicle_Custom.Wheels)),
        ("Spoilers", "SPOILER", "AEROFÓLIO", nameof(Vehicle_Custom.Spoilers)),
        ("Roof", "ROOF", "TETO", nameof(Vehicle_Custom.Roof)),
        ("Plate", "PLATE", "PLACA", nameof(Vehicle_Custom.Plate)),
        ("Neon", "NEON", "NEON", nameof(Vehicle_Custom.Neon)),
        ("Exhaults", "EXHAUST", "ESCAPE", nameof(Vehicle_Custom.Exhaults)),
        ("Mirrors", "MIRRORS", "ESPELHOS", nameof(Vehicle_Custom.Mirrors)),
    };

    /// <summary>Builds the canvas; returns the tuning screen (switched off) for the garage's "Next".</summary>
    public static GameObject Build(World world, GameObject modePanel)
    {
        ArgumentNullException.ThrowIfNull(world);
        var canvas = UiKit.Canvas(world, CanvasName, CanvasOrder.Panel);
        var screen = UiKit.Group(canvas, ScreenName, Vector2.Zero);
        screen.GetComponent<UiRect>()!.Stretch();
        var area = UiKit.Group(screen, "Camera_Rotate_Area", Vector2.Zero);
        area.GetComponent<UiRect>()!.Stretch();
        // The image is there for its area and not its look: it is fully clear and stretches over
        // the whole screen, under the component that handles rotation.
        area.Add<Image>(i => { i.Color = Engine.Rendering.Color.Clear; i.CornerRadius = 0; });
        area.Add<Camera_Rotate_Area>();
        // Added before the buttons because they bind to it. Its page fields are still empty at
        // this point and are filled further down.
        var custom = screen.Add<Vehicle_Custom>(c => { c.next = modePanel; c.fade_in = world.Templates.Find(TemplateNames.FadeIn); });
        UiKit.Pin(UiKit.Label(screen, "Title", "TUNING", Vector2.Zero, UiKit.HeadingSize, new Vector2(420, 56), TextAlign.Left).GameObject, 0, 0, new Vector2(28, 18));
        var name = UiKit.Label(screen, "Vehicle_Name", "", Vector2.Zero, 26, new Vector2(600, 36), TextAlign.Left, Palette.Accent);
        // Must sit on the same object as the text, since it looks for a Text beside itself.
        name.GameObject.Add<VehicleNameLabel>();
        UiKit.Pin(name.GameObject, 0, 0, new Vector2(30, 76));

        var items = UiKit.Group(screen, "Tuning_Items", Vector2.Zero);
        items.GetComponent<UiRect>()!.Stretch();
        custom.custom_items = items;
        var sets = items.Add<Custom_Buttons_Controller>();
        // The order of the names sets both the place and the digit key of a button, so the same
        // page can have different keys: Paint is 2 for a car but 1 for a motorbike, which has no
        // suspension page.
        sets.custom_car = ButtonSet(items, custom, "Buttons_Car", "Suspension", "Paint", "Wheels", "Spoilers", "Roof", "Plate", "Neon", "Exhaults", "Mirrors");
        sets.custom_moto = ButtonSet(items, custom, "Buttons_Moto", "Paint", "Wheels", "Spoilers", "Roof", "Plate", "Neon", "Exhaults", "Mirrors");
        sets.custom_truck = ButtonSet(items, custom, "Buttons_Truck", "Suspension", "Paint", "Wheels", "Spoilers", "Neon", "Mirrors");
        sets.custom_ambulance = ButtonSet(items, custom, "Buttons_Ambulance", "Suspension", "Paint", "Wheels", "Spoilers", "Neon", "Mirrors");

        custom.suspension = TuningPages.Suspension(items, world);
        custom.paint = TuningPages.Stepper<Shop_Paint>(items, "Page_Paint", "PAINT", "PINTURA");
        // Cars choose a design and a size, motorbikes only a design. Both pages use Shop_Wheels,
        // but the motorbike page is a plain stepper and leaves text_wheel_size_selected unset.
        custom.wheels_cars = TuningPages.CarWheels(items);
        custom.wheels_motos = TuningPages.Stepper<Shop_Wheels>(items, "Page_Wheels_Motos", "WHEELS", "RODAS");
        custom.mirrors_motos = TuningPages.Stepper<Shop_Mirrors>(items, "Page_Mirrors", "MIRRORS", "ESPELHOS");
        custom.spoilers = TuningPages.Stepper<Shop_Spoilers>(items, "Page_Spoilers", "SPOILER", "AEROFÓLIO");
        custom.exhaults = TuningPages.Stepper<Shop_Exhaults>(items, "Page_Exhaults", "EXHAUST", "ESCAPE");
        custom.roof = TuningPages.Stepper<Shop_Roofs>(items, "Page_Roof", "ROOF", "TETO");
        custom.neon = TuningPages.Stepper<Shop_Neon>(items, "Page_Neon", "NEON", "NEON");
        custom.plate = TuningPages.Stepper<Shop_Plates>(items, "Page_Plate", "NUMBER PLATE", "PLACA");

        var back = UiKit.SecondaryButton(screen, "Button_Back", "BACK", Key.Escape, Vector2.Zero, "arrow_left", new Vector2(200, 64))
            .Bind(custom, nameof(Vehicle_Custom.Back));
        UiKit.LabelOf(back)!.Translated("VOLTAR");
        // Pin's first two numbers run from 0 to 1 starting at the top left, so 0, 1 is the bottom
        // left corner and the offset of 24, -24 moves the button inward from it.
        UiKit.Pin(back.GameObject, 0, 1, new Vector2(24, -24));
        var drive = UiKit.PrimaryButton(screen, "Button_Next", "DRIVE", Key.Enter, Vector2.Zero, "play", new Vector2(220, 64), Key.Space)
            .Bind(custom, nameof(Vehicle_Custom.Next));
        UiKit.LabelOf(drive)!.Translated("DIRIGIR");
        UiKit.Pin(drive.GameObject, 1, 0, new Vector2(-24, 90));
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Builds one column of page buttons and returns it switched off. All four sets are pinned to
    /// the same place, so only one should be on at a time.
    /// </summary>
    private static GameObject ButtonSet(GameObject items, Vehicle_Custom custom, string name, params string[] pages)
    {
        var set = UiKit.Group(items, name, new Vector2(230, 560));
        UiKit.Pin(set, 0, 0, new Vector2(24, 120));
        for (int i = 0; i < pages.Length; i++)
        {
            // Find gives a tuple of nulls for a name that is not in the table instead of throwing,
            // so a misspelt page name shows up only later, as a button without label or operation.
            var (id, label, portuguese, operation) = Array.Find(PageButtons, p => p.Name == pages[i]);
            // Counts on from Digit1, which relies on the digit keys having consecutive values. The
            // ninth page gets Digit9, so a set can hold nine pages at most.
            var key = (Key)((int)Key.Digit1 + i);
            // Rows are 50 apart and 44 high, leaving a gap of 6. The first is centred at -245 and
            // the ninth at -245 + 8 * 50 = 155, both within the group's half height of 280.
            var b = UiKit.SecondaryButton(set, "Button_" + id, label, key, new Vector2(0, -245 + i * 50), size: new Vector2(210, 44)).Bind(custom, operation);
            UiKit.LabelOf(b)!.Translated(portuguese);
        }
        set.SetActive(false);
        return set;
    }
}
