using System.Numerics;
using Roadtown.Content.Templates;
using Roadtown.Content.Ui;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Ui;
using Roadtown.Game.Player;

namespace Roadtown.Content.Scenes.City;

/// <summary>
/// The vehicle fittings' controls added to the city's driving sets: the horn (H) on the car and riding controls, the
/// siren (G) of a police car or ambulance, the speedometer and tachometer needles and the nitro bar of the car; the
/// riding controls' siren (G, off / first / second), their pause button (P or Esc, in place of the screen's own while
/// riding), the speedometer, and on a BMX or board the jump button (J) where the handbrake is; and the mount button's
/// picture of a motorbike, a BMX or a board.
/// </summary>
public static class RidingControls
{
    public const string HornButtonName = "Button_Horn";
    public const string SirenButtonName = "Button_Siren";
    public const string MotoSirenButtonName = "Button_Siren_Moto";
    public const string JumpButtonName = "Button_Jump_Board";
    public const string MotoPauseButtonName = "Button_Pause_Moto";
    private static readonly Vector2 SmallPedalSize = new(130, 76);
    private const float DialSize = 150f;

    public static void Add(World world, bool night)
    {
        ArgumentNullException.ThrowIfNull(world);
        _ = night;
        var canvas = world.Find(PlayerControls.CanvasName);
        var car = canvas?.FindChild("Car_Buttons");
        var moto = canvas?.FindChild("Moto_Buttons");
        if (canvas == null || car == null || moto == null)
        {
            world.Log.Warn("RidingControls: the city has no car or riding controls to add the horn, sirens and gauges to.");
            return;
        }
        CarSet(car);
        MotoSet(moto, world);
        var enterMoto = canvas.FindChild("Button_Enter_Moto");
        if (enterMoto != null) MountPictures(enterMoto);
    }

    private static void CarSet(GameObject car)
    {
        Horn(car);
        var holder = Holder(car, "Siren");
        var siren = holder.Add<Button_Siren>();
        var button = UiKit.IconButton(holder, SirenButtonName, "siren", Key.G, Vector2.Zero, 80);
        UiKit.Pin(button.GameObject, 1, 1, new Vector2(-360, -206));
        button.Bind(siren, nameof(Button_Siren.Button_Press));
        siren.button = button.GameObject;

        var gauges = Holder(car, TouchControlsFade.GaugesName);
        var speed = Dial(gauges, "Speedometer", new Vector2(-DialSize / 2 - 8, -16), "km/h");
        Needle(speed).GameObject.Add<Speedometer_Cars>(s => { s.speed = true; s.face_angle = Speedometer_Cars.SpeedAngle(0f) + 130f; });
        var revs = Dial(gauges, "Tachometer", new Vector2(DialSize / 2 + 8, -16), "rpm");
        Needle(revs).GameObject.Add<Speedometer_Cars>(s => { s.rpm = true; s.face_angle = Speedometer_Cars.RpmAngle(0f) + 130f; });

        var bar = UiKit.ProgressBar(gauges, "NitroBar", Vector2.Zero, new Vector2(2 * DialSize + 16, 18));
        UiKit.Pin(bar.GameObject.Parent!, 0.5f, 1, new Vector2(0, -DialSize - 28));
        bar.Color = Palette.Primary;
        UiKit.Icon(bar.GameObject.Parent!, "Nitro_Icon", "nitro", new Vector2(-DialSize - 30, 0), 30).BlocksPointer = false;
        bar.GameObject.Parent!.Add<NitroBar>(n => n.fill = bar.GameObject);
    }

    private static void MotoSet(GameObject moto, World world)
    {
        Horn(moto);
        var audio = world.Audio;
        var controls = moto.Add<Buttons_Moto>(b =>
        {
            b.siren_object_01 = Siren(moto, "Siren_01", audio.Clip("siren_police", 2f, loop: true));
            b.siren_object_02 = Siren(moto, "Siren_02", audio.Clip("siren_ambulance", 2f, loop: true));
            b.pause = world.Templates.Find(TemplateNames.SettingsPause);
        });
        var sirenHolder = Holder(moto, "Siren");
        var siren = UiKit.IconButton(sirenHolder, MotoSirenButtonName, "siren", Key.G, Vector2.Zero, 80);
        UiKit.Pin(siren.GameObject, 1, 1, new Vector2(-360, -206));
        siren.Bind(controls, nameof(Buttons_Moto.Siren));
        sirenHolder.Add<Skate_Buttons_Controller>(s => { s._button = siren; s._image = siren.GameObject.FindChild("Icon")?.GetComponent<Image>(); });

        var pause = UiKit.IconButton(Holder(moto, TouchControlsFade.MenuButtonsName), MotoPauseButtonName, "pause", Key.P, Vector2.Zero, 60, altHotkey: Key.Escape);
        UiKit.Pin(pause.GameObject, 1, 0, new Vector2(-250, 18));
        pause.Bind(controls, nameof(Buttons_Moto.PauseGame));
        var hudPause = world.Find(GameplayFrame.PauseButtonName);
        if (hudPause != null) moto.Add<StandIn>(s => s.replaced = hudPause);

        var jump = UiKit.Button(moto, JumpButtonName, "JUMP", Key.J, Vector2.Zero, ButtonStyle.Secondary, size: SmallPedalSize);
        UiKit.Pin(jump.GameObject, 1, 1, new Vector2(-200, -206));
        UiKit.LabelOf(jump)?.Translated("PULAR");
        jump.Bind(jump.GameObject.Add<BMX_Buttons>(), nameof(BMX_Buttons.Button_Jump));
        jump.GameObject.SetActive(false);
        moto.Add<BMX_Buttons_Controller>(c => { c.button_jump = jump.GameObject; c.button_handbrake = moto.FindChild("Button_Handbrake"); });

        // beside the bike rather than over it: a two-wheeler and its rider stand tall and narrow in the middle of the view
        var speed = Dial(Holder(moto, TouchControlsFade.GaugesName), "Speedometer", new Vector2(-DialSize / 2 - 90, -16), "speed");
        Needle(speed).GameObject.Add<Speedometer_Speed>(s => s.face_angle = Speedometer_Speed.Angle(0f) - 130f);
    }

    /// <summary>The horn: a holder with the horn and its sound, and the button (its picture) below it.</summary>
    private static void Horn(GameObject group)
    {
        var holder = Holder(group, "Horn");
        var audio = group.World.Audio;
        holder.Add<AudioSource>(a => { a.Volume = 0.9f; a.Loop = true; });
        var button = UiKit.IconButton(holder, HornButtonName, "horn", Key.H, Vector2.Zero, 80);
        UiKit.Pin(button.GameObject, 1, 1, new Vector2(-360, -100));
        holder.Add<Button_Horn>(h =>
        {
            h.horn_image = button.GameObject;
            h.horn_car = audio.Clip("horn_car", 1f, loop: true);
            h.horn_truck = audio.Clip("horn_truck", 1f, loop: true);
            h.horn_police = audio.Clip("horn_police", 1f, loop: true);
            h.horn_moto = audio.Clip("horn_moto", 1f, loop: true);
        });
    }

    private static GameObject Siren(GameObject group, string name, AudioClip clip)
    {
        var o = group.World.CreateObject(name, group);
        o.Add<AudioSource>(a => { a.Clip = clip; a.Loop = true; a.Volume = 0.7f; });
        return o;
    }

    /// <summary>A round gauge pinned to the bottom middle, with its unit written under the centre.</summary>
    private static GameObject Dial(GameObject group, string name, Vector2 offset, string unit)
    {
        var face = UiKit.Icon(group, name, "dial", Vector2.Zero, DialSize, Palette.Text);
        face.BlocksPointer = false;
        UiKit.Pin(face.GameObject, 0.5f, 1, offset);
        var label = UiKit.Label(face.GameObject, "Unit", unit, new Vector2(0, DialSize * 0.28f), UiKit.HintSize, new Vector2(DialSize, 20), color: Palette.MutedText);
        label.BlocksPointer = false;
        return face.GameObject;
    }

    private static Image Needle(GameObject dial)
    {
        var needle = UiKit.Icon(dial, "Needle", "needle", Vector2.Zero, DialSize * 0.9f, Palette.Text);
        needle.BlocksPointer = false;
        return needle;
    }

    /// <summary>The mount button shows a motorbike, a BMX or a board, by what the player stands at.</summary>
    private static void MountPictures(GameObject button)
    {
        var moto = button.FindChild("Icon");
        if (moto == null) return;
        var image = moto.GetComponent<Image>()!;
        var at = moto.GetComponent<UiRect>()!;
        var bmx = UiKit.Icon(button, "Icon_BMX", "bmx", at.Offset, at.Size.X, image.Color);
        var skate = UiKit.Icon(button, "Icon_Skate", "skate", at.Offset, at.Size.X, image.Color);
        bmx.GameObject.SetActive(false);
        skate.GameObject.SetActive(false);
        button.Add<BMX_Skate_EnterButton>(e => { e.image_moto = moto; e.image_bmx = bmx.GameObject; e.image_skate = skate.GameObject; });
    }

    private static GameObject Holder(GameObject group, string name)
    {
        var o = group.World.CreateObject(name, group);
        o.Add<UiRect>(r => r.Stretch());
        return o;
    }
}
