using System.Numerics;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Ui;
using Roadtown.Game.Player;
using Roadtown.Kits.Controls;
using Roadtown.Kits.Walking;

namespace Roadtown.Content.Scenes.City;

/// <summary>
/// The city's on-screen controls: the walking set (move pad, jump), the car set (pedals, steering, handbrake,
/// nitro, camera), the riding set (throttle, brake, steering, handbrake) and the two enter buttons. Every button
/// carries its key (shown on it), so the keyboard lights the buttons it presses.
/// </summary>
public static class PlayerControls
{
    public const string CanvasName = "Canvas_Controls";
    private static readonly Vector2 PedalSize = new(130, 100);
    private static readonly Color PadColor = new(1f, 1f, 1f, 0.16f);
    private static readonly Color KnobColor = new(1f, 1f, 1f, 0.45f);

    public static PlayerControlSets Build(World world, WalkingCharacter walker, CameraNCanvasController modeSwitch)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(walker);
        ArgumentNullException.ThrowIfNull(modeSwitch);
        var canvas = UiKit.Canvas(world, CanvasName, CanvasOrder.Scene);

        var walking = Group(canvas, "Player_Buttons");
        walker.MovePad = MovePad(walking);
        Pedal(walking, "Button_Jump", "JUMP", Key.J, Key.None, 1, 1, new Vector2(-40, -90)).Bind(walker, nameof(WalkingCharacter.Jump));

        var car = Group(canvas, "Car_Buttons");
        var carPanel = car.Add<CarDashboard>();
        DrivingButtons(car, carPanel);
        carPanel.Nitro = Pedal(car, "Button_Nitro", "NITRO", Key.LeftShift, Key.None, 1, 1, new Vector2(-330, -220));
        var cameraButton = UiKit.IconButton(car, "Button_Camera", "camera", Key.C, Vector2.Zero);
        UiKit.Pin(cameraButton.GameObject, 1, 0, new Vector2(-40, 110));
        cameraButton.Bind(cameraButton.GameObject.Add<Button_Camera>(), nameof(Button_Camera.ChangeCamera));
        car.SetActive(false);

        var moto = Group(canvas, "Moto_Buttons");
        DrivingButtons(moto, moto.Add<BikeDashboard>());
        moto.SetActive(false);

        var enterCar = EnterButton(canvas, "Button_Enter_Car", "CAR", new Vector2(-40, -60));
        enterCar.Bind(modeSwitch, nameof(CameraNCanvasController.Enter_Car_Void));
        var enterMoto = EnterButton(canvas, "Button_Enter_Moto", "BIKE", new Vector2(-40, 40));
        enterMoto.Bind(modeSwitch, nameof(CameraNCanvasController.Enter_Moto_Void));

        return new PlayerControlSets(walking, car, moto, enterCar.GameObject, enterMoto.GameObject);
    }

    private static void DrivingButtons(GameObject group, PedalPanel panel)
    {
        panel.SteerLeft = Pedal(group, "Button_Left", "<", Key.A, Key.Left, 0, 1, new Vector2(40, -90));
        panel.SteerRight = Pedal(group, "Button_Right", ">", Key.D, Key.Right, 0, 1, new Vector2(200, -90));
        panel.Throttle = Pedal(group, "Button_Gas", "GAS", Key.W, Key.Up, 1, 1, new Vector2(-40, -90));
        panel.Brake = Pedal(group, "Button_Brake", "BRAKE", Key.S, Key.Down, 1, 1, new Vector2(-200, -90));
        panel.Handbrake = Pedal(group, "Button_Handbrake", "HAND", Key.Space, Key.None, 1, 1, new Vector2(-170, -220));
    }

    private static TouchPad MovePad(GameObject group)
    {
        var pad = group.World.CreateObject("Move_Pad", group);
        pad.Add<UiRect>(r => { r.Anchor(0, 1); r.Offset = new Vector2(40, -90); r.Size = new Vector2(240, 240); });
        pad.Add<Image>(i => { i.Color = PadColor; i.CornerRadius = 120; });
        var knob = group.World.CreateObject("Move_Knob", pad);
        var knobRect = knob.Add<UiRect>(r => { r.Anchor(0.5f, 0.5f); r.Size = new Vector2(96, 96); });
        knob.Add<Image>(i => { i.Color = KnobColor; i.CornerRadius = 48; i.BlocksPointer = false; });
        return pad.Add<TouchPad>(p => p.Knob = knobRect);
    }

    private static Button Pedal(GameObject group, string name, string label, Key key, Key alt, float anchorX, float anchorY, Vector2 offset)
    {
        var button = UiKit.Button(group, name, label, key, Vector2.Zero, ButtonStyle.Secondary, size: PedalSize, altHotkey: alt);
        UiKit.Pin(button.GameObject, anchorX, anchorY, offset);
        return button;
    }

    private static Button EnterButton(GameObject canvas, string name, string label, Vector2 offset)
    {
        var button = UiKit.PrimaryButton(canvas, name, label, Key.E, Vector2.Zero, icon: "car", size: new Vector2(170, 70));
        UiKit.Pin(button.GameObject, 1, 0.5f, offset);
        button.GameObject.SetActive(false);
        return button;
    }

    private static GameObject Group(GameObject canvas, string name)
    {
        var group = canvas.World.CreateObject(name, canvas);
        group.Add<UiRect>(r => r.Stretch());
        return group;
    }
}
