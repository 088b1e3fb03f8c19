using System.Numerics;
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
/// carries its key, so the keyboard lights the buttons it presses.
/// </summary>
public static class PlayerControls
{
    private static readonly Color Pad = new(1f, 1f, 1f, 0.18f);
    private static readonly Color Knob = new(1f, 1f, 1f, 0.45f);

    /// <summary>The control sets and enter buttons of one city.</summary>
    public sealed record Sets(GameObject Walking, GameObject Car, GameObject Moto, GameObject EnterCar, GameObject EnterMoto);

    public static Sets Build(World world, WalkingCharacter walker, CameraNCanvasController modeSwitch)
    {
        ArgumentNullException.ThrowIfNull(world);
        var canvas = world.CreateObject("Controls_Canvas");
        canvas.Add<Canvas>(c => c.SortOrder = 1);

        var walking = Group(world, canvas, "Player_Buttons");
        var pad = Box(world, walking, "Move_Pad", new Vector2(0f, 1f), new Vector2(40, -40), new Vector2(260, 260), Pad);
        var knob = Box(world, pad, "Move_Knob", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100), Knob);
        knob.GetComponent<Image>()!.BlocksPointer = false;
        walker.MovePad = pad.Add<TouchPad>(p => p.Knob = knob.GetComponent<UiRect>());
        HoldButton(world, walking, "Button_Jump", "JUMP", new Vector2(1f, 1f), new Vector2(-50, -60), Key.J, Key.None)
            .Bind(walker, nameof(WalkingCharacter.Jump));

        var car = Group(world, canvas, "Car_Buttons");
        car.SetActive(false);
        var carPanel = car.Add<CarDashboard>();
        DrivingButtons(world, car, carPanel);
        carPanel.Nitro = HoldButton(world, car, "Button_Nitro", "NITRO", new Vector2(1f, 1f), new Vector2(-330, -190), Key.LeftShift, Key.None);
        var cameraButton = HoldButton(world, car, "Button_Camera", "CAM", new Vector2(1f, 0f), new Vector2(-40, 110), Key.C, Key.None);
        cameraButton.Bind(cameraButton.GameObject.Add<Button_Camera>(), nameof(Button_Camera.ChangeCamera));

        var moto = Group(world, canvas, "Moto_Buttons");
        moto.SetActive(false);
        DrivingButtons(world, moto, moto.Add<BikeDashboard>());

        var enterCar = HoldButton(world, canvas, "Button_Enter_Car", "CAR (E)", new Vector2(1f, 0.5f), new Vector2(-40, -40), Key.E, Key.None);
        enterCar.Bind(modeSwitch, nameof(CameraNCanvasController.Enter_Car_Void));
        enterCar.GameObject.SetActive(false);
        var enterMoto = HoldButton(world, canvas, "Button_Enter_Moto", "BIKE (E)", new Vector2(1f, 0.5f), new Vector2(-40, 60), Key.E, Key.None);
        enterMoto.Bind(modeSwitch, nameof(CameraNCanvasController.Enter_Moto_Void));
        enterMoto.GameObject.SetActive(false);

        return new Sets(walking, car, moto, enterCar.GameObject, enterMoto.GameObject);
    }

    private static void DrivingButtons(World world, GameObject group, PedalPanel panel)
    {
        panel.SteerLeft = HoldButton(world, group, "Button_Left", "<", new Vector2(0f, 1f), new Vector2(40, -50), Key.A, Key.Left);
        panel.SteerRight = HoldButton(world, group, "Button_Right", ">", new Vector2(0f, 1f), new Vector2(210, -50), Key.D, Key.Right);
        panel.Throttle = HoldButton(world, group, "Button_Gas", "GAS", new Vector2(1f, 1f), new Vector2(-40, -50), Key.W, Key.Up);
        panel.Brake = HoldButton(world, group, "Button_Brake", "BRAKE", new Vector2(1f, 1f), new Vector2(-210, -50), Key.S, Key.Down);
        panel.Handbrake = HoldButton(world, group, "Button_Handbrake", "HAND", new Vector2(1f, 1f), new Vector2(-160, -190), Key.Space, Key.None);
    }

    private static GameObject Group(World world, GameObject canvas, string name)
    {
        var group = world.CreateObject(name, canvas);
        group.Add<UiRect>(r => r.Stretch());
        return group;
    }

    private static GameObject Box(World world, GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color)
    {
        var box = world.CreateObject(name, parent);
        box.Add<UiRect>(r => { r.Anchor(anchor.X, anchor.Y); r.Offset = offset; r.Size = size; });
        box.Add<Image>(i => { i.Color = color; i.CornerRadius = size.X / 2; });
        return box;
    }

    private static Button HoldButton(World world, GameObject parent, string name, string label, Vector2 anchor, Vector2 offset, Key key, Key alt)
    {
        var obj = world.CreateObject(name, parent);
        obj.Add<UiRect>(r => { r.Anchor(anchor.X, anchor.Y); r.Offset = offset; r.Size = new Vector2(140, 110); });
        // the button goes before its image: the object's first interface part is the one its hotkey reaches
        var button = obj.Add<Button>(b => { b.Hotkey = key; b.AltHotkey = alt; });
        obj.Add<Image>(i => { i.Color = new Color(0f, 0f, 0f, 0.35f); i.CornerRadius = 22f; });
        var text = world.CreateObject("Label", obj);
        text.Add<UiRect>(r => r.Stretch());
        text.Add<Text>(t => { t.Value = label; t.FontSize = 26f; });
        return button;
    }
}
