/*
 * Builds the city's control canvas and returns the objects that the control-mode switch works
 * with. Build makes one full-size group per way of moving, wires the jump button and move pad to
 * the walking character, and lets DrivingButtons fill the car and riding groups alike, storing
 * each button on the dashboard it is given. The car, riding and enter objects start inactive, and
 * CityPlayerParts copies the returned set onto the mode switch. RidingControls later looks up the
 * canvas, groups and some buttons by name, so this has to run before it.
 */
using System.Numerics;
using Roadtown.Content.City.Life;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Ui;
using Roadtown.Game.Core;
using Roadtown.Game.Player;
using Roadtown.Kits.Controls;
using Roadtown.Kits.Walking;

namespace Roadtown.Content.Scenes.City;

/// <summary>
/// The city's on-screen controls: the walking set (move pad, jump), the car set (pedals, steering, handbrake,
/// nitro, camera), the riding set (throttle, brake, steering, handbrake) and the two enter buttons. Every button
/// carries its key (shown on it), so the keyboard lights the buttons it presses. Each driving set shows its
/// steering buttons or, in tilt mode, a tilt panel in their place ("Steering_Buttons" / "Steering_Tilt").
/// </summary>
public static class PlayerControls
{
    public const string CanvasName = "Canvas_Controls";
    public const string SteeringButtonsName = "Steering_Buttons";
    public const string SteeringTiltName = "Steering_Tilt";
    private static readonly Vector2 PedalSize = new(130, 100);
    private static readonly Vector2 SmallPedalSize = new(130, 76);
    /// <summary>
    /// The small map's width plus 34, counted in from the right edge; EnterButton negates it, so
    /// the buttons move along if the map's size changes.
    /// </summary>
    private const float EnterButtonRight = MinimapParts.SmallSize + 8 + 14 + 12;
    private static readonly Vector2 SteeringSize = new(300, 100);
    private static readonly Color PadColor = new(1f, 1f, 1f, 0.16f);
    private static readonly Color KnobColor = new(1f, 1f, 1f, 0.45f);

    /// <summary>
    /// Changes its arguments as well as building: the walker receives its move pad, and the enter
    /// buttons call the mode switch. The switch's own camera and button fields are still unset
    /// here; the caller fills them from the returned set.
    /// </summary>
    public static PlayerControlSets Build(World world, WalkingCharacter walker, CameraNCanvasController modeSwitch)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(walker);
        ArgumentNullException.ThrowIfNull(modeSwitch);
        var canvas = UiKit.Canvas(world, CanvasName, CanvasOrder.Scene);

        var walking = Group(canvas, "Player_Buttons");
        walking.Add<TouchControlsFade>();
        walker.MovePad = MovePad(walking);
        Pedal(walking, "Button_Jump", "JUMP", "PULAR", Key.J, Key.None, 1, 1, new Vector2(-40, -90)).Bind(walker, nameof(WalkingCharacter.Jump));

        // RidingControls finds this group, "Moto_Buttons" and "Button_Enter_Moto" by these literal
        // names, so a rename has to be made in both places; without either group it logs a warning
        // and adds nothing.
        var car = Group(canvas, "Car_Buttons");
        car.Add<TouchControlsFade>();
        var carPanel = car.Add<CarDashboard>();
        DrivingButtons(car, carPanel);
        // Same column as the throttle, 116 units higher, and built only for the car set.
        carPanel.Nitro = Pedal(car, "Button_Nitro", "NITRO", "NITRO", Key.LeftShift, Key.None, 1, 1, new Vector2(-40, -206), SmallPedalSize);
        var cameraButton = UiKit.IconButton(car, "Button_Camera", "camera", Key.C, Vector2.Zero);
        UiKit.Pin(cameraButton.GameObject, 1, 0, new Vector2(-40, 96));
        cameraButton.Bind(cameraButton.GameObject.Add<Button_Camera>(), nameof(Button_Camera.ChangeCamera));
        // The city opens on foot, so both driving sets start switched off, as their cameras do in
        // CityPlayerParts.
        car.SetActive(false);

        var moto = Group(canvas, "Moto_Buttons");
        moto.Add<TouchControlsFade>();
        DrivingButtons(moto, moto.Add<BikeDashboard>());
        moto.SetActive(false);

        var enterCar = EnterButton(canvas, "Button_Enter_Car", "car", moto: false);
        enterCar.Bind(modeSwitch, nameof(CameraNCanvasController.Enter_Car_Void));
        var enterMoto = EnterButton(canvas, "Button_Enter_Moto", "moto", moto: true);
        enterMoto.Bind(modeSwitch, nameof(CameraNCanvasController.Enter_Moto_Void));

        return new PlayerControlSets(walking, car, moto, enterCar.GameObject, enterMoto.GameObject);
    }

    /// <summary>
    /// Works for car and bike because both dashboards are PedalPanels. Positions are relative to
    /// the group, which fills the canvas, so the pins measure from the screen's edges.
    /// </summary>
    private static void DrivingButtons(GameObject group, PedalPanel panel)
    {
        // The 300 width holds two 130-wide buttons with 40 to spare between them.
        var steering = UiKit.Group(group, SteeringButtonsName, SteeringSize);
        UiKit.Pin(steering, 0, 1, new Vector2(40, -90));
        panel.SteerLeft = SteerButton(steering, "Button_Left", "arrow_left", Key.A, Key.Left, 0);
        panel.SteerRight = SteerButton(steering, "Button_Right", "arrow_right", Key.D, Key.Right, 1);
        var tilt = TiltPanel(group);
        // Gets both steering objects so it can swap them; they share one size and pin, so the swap
        // leaves the layout unchanged.
        group.Add<ControlUpdate>(c => { c.buttons = steering; c.tilt = tilt; });

        panel.Throttle = Pedal(group, "Button_Gas", "GAS", "ACELERAR", Key.W, Key.Up, 1, 1, new Vector2(-40, -90));
        // 160 units left of the throttle; with both pedals 130 wide, that leaves a gap of 30.
        panel.Brake = Pedal(group, "Button_Brake", "BRAKE", "FREIO", Key.S, Key.Down, 1, 1, new Vector2(-200, -90));
        // RidingControls finds the riding set's copy by this name and pairs it with the jump
        // button it puts at the same spot.
        panel.Handbrake = Pedal(group, "Button_Handbrake", "HAND", "MÃO", Key.Space, Key.None, 1, 1, new Vector2(-200, -206), SmallPedalSize);
    }

    /// <summary>What stands in for the steering buttons in tilt mode: a panel saying so and a gauge of the tilt.</summary>
    private static GameObject TiltPanel(GameObject group)
    {
        var panel = UiKit.Panel(group, SteeringTiltName, SteeringSize, color: Palette.Inset);
        UiKit.Pin(panel, 0, 1, new Vector2(40, -90));
        // The panel only displays, so it lets pointer presses through.
        panel.GetComponent<Image>()!.BlocksPointer = false;
        UiKit.Label(panel, "Tilt_Title", "TILT TO STEER", new Vector2(0, -26), 24, new Vector2(280, 30)).Translated("INCLINE PARA VIRAR");
        UiKit.Label(panel, "Tilt_Keys", "A / D or Left / Right", new Vector2(0, 4), UiKit.HintSize, new Vector2(280, 22), color: Palette.MutedText)
            .Translated("A / D ou Esquerda / Direita");
        var track = UiKit.Group(panel, "Tilt_Track", new Vector2(240, 12), new Vector2(0, 32));
        track.Add<Image>(i => { i.Color = Palette.BarTrack; i.CornerRadius = 6; i.BlocksPointer = false; });
        var marker = UiKit.Group(track, "Tilt_Marker", new Vector2(24, 24));
        marker.Add<Image>(i => { i.Color = Palette.Primary; i.CornerRadius = 12; i.BlocksPointer = false; });
        // Travel is half the track less half the marker, 120 - 12 = 108, so at full tilt the
        // marker's edge just meets the track's end. Recalculate it when either width changes.
        track.Add<TiltIndicator>(t => { t.Marker = marker.GetComponent<UiRect>(); t.Travel = 108f; t.FullTilt = 0.6f; });
        // Starts hidden, leaving the steering buttons as the first choice until ControlUpdate
        // decides.
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Corner radii are half the sizes (120 of 240, 48 of 96), which makes the pad and its knob
    /// round.
    /// </summary>
    private static TouchPad MovePad(GameObject group)
    {
        var pad = group.World.CreateObject("Move_Pad", group);
        pad.Add<UiRect>(r => { r.Anchor(0, 1); r.Offset = new Vector2(40, -90); r.Size = new Vector2(240, 240); });
        pad.Add<Image>(i => { i.Color = PadColor; i.CornerRadius = 120; });
        var knob = group.World.CreateObject("Move_Knob", pad);
        var knobRect = knob.Add<UiRect>(r => { r.Anchor(0.5f, 0.5f); r.Size = new Vector2(96, 96); });
        // The knob lets presses through, so a finger landing on it still reaches the pad, which
        // carries the TouchPad.
        knob.Add<Image>(i => { i.Color = KnobColor; i.CornerRadius = 48; i.BlocksPointer = false; });
        var hint = group.World.CreateObject("Hint", pad);
        // Anchored to the pad's bottom edge by its own top, so it hangs 4 units below and ends 22
        // units below the pad.
        hint.Add<UiRect>(r => { r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 1f); r.Pivot = new Vector2(0.5f, 0f); r.Offset = new Vector2(0, 4); r.Size = new Vector2(240, 18); });
        hint.Add<Text>(t => { t.Value = "W A S D / arrows"; t.FontSize = UiKit.HintSize; t.Color = Palette.Hint; t.BlocksPointer = false; })
            .Translated("W A S D / setas");
        return pad.Add<TouchPad>(p => p.Knob = knobRect);
    }

    /// <summary>
    /// The side is the horizontal anchor within the steering group: 0 puts the button at the left
    /// end, 1 at the right.
    /// </summary>
    private static Button SteerButton(GameObject steering, string name, string arrow, Key key, Key alt, float side)
    {
        var button = UiKit.Button(steering, name, "", key, Vector2.Zero, ButtonStyle.Secondary, size: PedalSize, altHotkey: alt);
        UiKit.Pin(button.GameObject, side, 0.5f, Vector2.Zero);
        // A picture that took the pointer would cover the middle of its own button.
        UiKit.Icon(button.GameObject, "Icon", arrow, Vector2.Zero, 46).BlocksPointer = false;
        return button;
    }

    /// <summary>
    /// Created at zero and then pinned, so the offset counts from the given anchor: with 1, 1 it
    /// runs from the bottom right corner, and negative values move left and up. Leaving out the
    /// size gives the full pedal.
    /// </summary>
    private static Button Pedal(GameObject group, string name, string label, string portuguese, Key key, Key alt, float anchorX, float anchorY, Vector2 offset,
        Vector2? size = null)
    {
        var button = UiKit.Button(group, name, label, key, Vector2.Zero, ButtonStyle.Secondary, size: size ?? PedalSize, altHotkey: alt);
        UiKit.Pin(button.GameObject, anchorX, anchorY, offset);
        UiKit.LabelOf(button)?.Translated(portuguese);
        return button;
    }

    /// <summary>
    /// The two buttons sit at heights 50 and -40, 90 apart; at 70 tall they leave 20 between them
    /// and can both be visible.
    /// </summary>
    private static Button EnterButton(GameObject canvas, string name, string icon, bool moto)
    {
        // laid out for the longer words it shows while in the vehicle, so neither wording runs under the key hint
        var button = UiKit.PrimaryButton(canvas, name, moto ? "GET OFF" : "GET OUT", Key.E, Vector2.Zero, icon: icon, size: new Vector2(230, 70));
        // Sets the on-foot wording at once; from its first frame EnterButtonLabel rewrites the
        // text from the driving state and language.
        UiKit.LabelOf(button)!.Value = moto ? "GET ON" : "GET IN";
        // beside the small map, under its button
        UiKit.Pin(button.GameObject, 1, 0.5f, new Vector2(-EnterButtonRight, moto ? 50 : -40));
        button.GameObject.Add<EnterButtonLabel>(l =>
        {
            l.label = UiKit.LabelOf(button);
            l.moto = moto;
            // The car keeps the component's default words; only the motorbike needs the "on" and
            // "off" ones below.
            if (!moto) return;
            l.enter = "GET ON";
            l.leave = "GET OFF";
            l.enter_portuguese = "SUBIR";
            l.leave_portuguese = "DESCER";
        });
        // Starts hidden; the mode switch receives this object through the returned set.
        button.GameObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// Stretched over the whole canvas, so children pinned to a corner of the group land at that
    /// corner of the screen.
    /// </summary>
    private static GameObject Group(GameObject canvas, string name)
    {
        var group = canvas.World.CreateObject(name, canvas);
        group.Add<UiRect>(r => r.Stretch());
        return group;
    }
}
