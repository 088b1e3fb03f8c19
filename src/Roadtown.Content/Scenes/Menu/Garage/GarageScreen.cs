/*
 * Lays out the vehicle selection screen and connects its controls to the components that act on
 * them. Arrows and the riders button go to Vehicle_Selection, Back goes to GarageDoors, and the
 * quick picks, settings and "Next" each carry their own Vehicle_Selection_Button. Build needs the
 * doors and the tuning screen to exist already. It returns the canvas hidden, and GarageDoors
 * shows it later.
 */
using System.Numerics;
using Roadtown.Content.Templates;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Ui;
using Roadtown.Game.Garage;

namespace Roadtown.Content.Scenes.Menu.Garage;

/// <summary>
/// The garage's selection screen on its own canvas ("Canvas_Garage"): the rotate area behind everything, the
/// vehicle's number and name, the arrows, the quick picks "1" to "4", the lock overlays, the premium badge, the
/// character shop, settings, Back (to the title) and "Next" (to the tuning menu, greyed while the vehicle is locked).
/// </summary>
public static class GarageScreen
{
    public const string CanvasName = "Canvas_Garage";
    public const string ScreenName = "Panel_Garage";

    public static GameObject Build(World world, GarageDoors doors, GameObject tuning)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(doors);
        var templates = world.Templates;
        var canvas = UiKit.Canvas(world, CanvasName, CanvasOrder.Panel);
        var screen = UiKit.Group(canvas, ScreenName, Vector2.Zero);
        screen.GetComponent<UiRect>()!.Stretch();
        // The area fills the screen and is added before the other controls, so they lie above it
        // and get their clicks first. Its image is clear, so it takes drags without being seen.
        var area = UiKit.Group(screen, "Camera_Rotate_Area", Vector2.Zero);
        area.GetComponent<UiRect>()!.Stretch();
        area.Add<Image>(i => { i.Color = Color.Clear; i.CornerRadius = 0; });
        area.Add<Camera_Rotate_Area>();

        // The shop hangs on the canvas beside the screen, not inside it, and is built first
        // because Vehicle_Selection needs a reference to it.
        var shop = CharactersPanel.Build(canvas);
        var selection = screen.Add<Vehicle_Selection>(s => { s.fade_in = templates.Find(TemplateNames.FadeIn); s.characters_shop = shop; });

        UiKit.Pin(UiKit.Label(screen, "Title", "GARAGE", Vector2.Zero, UiKit.HeadingSize, new Vector2(420, 56), TextAlign.Left).Translated("GARAGEM").GameObject, 0, 0, new Vector2(28, 18));
        // The text is left empty here, as VehicleNameLabel on the same object supplies it.
        var name = UiKit.Label(screen, "Vehicle_Name", "", Vector2.Zero, 26, new Vector2(600, 36), TextAlign.Left, Palette.Accent);
        name.GameObject.Add<VehicleNameLabel>();
        UiKit.Pin(name.GameObject, 0, 0, new Vector2(30, 76));

        UiKit.IconButton(screen, "Button_Left", "arrow_left", Key.Left, new Vector2(-560, 0), 84, ButtonStyle.Primary, Key.A)
            .Bind(selection, nameof(Vehicle_Selection.Button_Left));
        UiKit.IconButton(screen, "Button_Right", "arrow_right", Key.Right, new Vector2(560, 0), 84, ButtonStyle.Primary, Key.D)
            .Bind(selection, nameof(Vehicle_Selection.Button_Right));

        for (int i = 1; i <= 4; i++)
        {
            var key = (Key)((int)Key.Digit1 + i - 1);
            // The object's name is the bare number, and no field is set on its
            // Vehicle_Selection_Button. The name is therefore what tells the quick picks apart and
            // must not be changed. Invariant culture keeps it the same in every locale.
            var quick = UiKit.SecondaryButton(screen, i.ToString(System.Globalization.CultureInfo.InvariantCulture), i.ToString(System.Globalization.CultureInfo.InvariantCulture),
                key, Vector2.Zero, size: new Vector2(56, 48));
            // Steps of 66 with buttons 56 wide leave gaps of 10: the offsets are 28, 94, 160 and
            // 226.
            UiKit.Pin(quick.GameObject, 0, 1, new Vector2(28 + (i - 1) * 66, -24));
            quick.Bind(quick.GameObject.AddComponent<Vehicle_Selection_Button>(), nameof(Vehicle_Selection_Button.Button_Pressed));
        }

        var characters = UiKit.SecondaryButton(screen, "Button_Characters", "RIDERS", Key.C, Vector2.Zero, "star", new Vector2(210, 60))
            .Bind(selection, nameof(Vehicle_Selection.Characters_Shop));
        UiKit.LabelOf(characters)!.Translated("PILOTOS");
        UiKit.Pin(characters.GameObject, 1, 0, new Vector2(-24, 90));

        var settings = UiKit.IconButton(screen, "Settings", "gear", Key.S, Vector2.Zero, 60);
        settings.Bind(settings.GameObject.Add<Vehicle_Selection_Button>(b => b.settings = templates.Find(TemplateNames.Settings)), nameof(Vehicle_Selection_Button.Button_Pressed));
        UiKit.Pin(settings.GameObject, 1, 0, new Vector2(-250, 18));

        // Back goes through the doors rather than straight to the title, because GarageDoors.Back
        // first replaces a locked vehicle with the last free one.
        var back = UiKit.SecondaryButton(screen, "Button_Back", "BACK", Key.Escape, Vector2.Zero, "arrow_left", new Vector2(200, 64))
            .Bind(doors, nameof(GarageDoors.Back));
        UiKit.LabelOf(back)!.Translated("VOLTAR");
        UiKit.Pin(back.GameObject, 1, 1, new Vector2(-290, -24));

        var next = UiKit.PrimaryButton(screen, "Next", "TUNE", Key.Enter, Vector2.Zero, "arrow_right", new Vector2(220, 64), Key.Space);
        UiKit.LabelOf(next)!.Translated("TUNING");
        UiKit.Pin(next.GameObject, 1, 1, new Vector2(-24, -24));
        // The component is told its role by the fields set: next holds the screen to open, and
        // _next the button's "Icon" child, which is there because the button was made with an
        // icon.
        next.Bind(next.GameObject.Add<Vehicle_Selection_Button>(b => { b.next = tuning; b._next = next.GameObject.FindChild("Icon"); }), nameof(Vehicle_Selection_Button.Button_Pressed));

        GarageLocks.Build(screen, templates);
        // Hiding comes last and covers the screen, the locks and the character shop, since all of
        // them hang under this canvas.
        canvas.SetActive(false);
        return canvas;
    }
}
