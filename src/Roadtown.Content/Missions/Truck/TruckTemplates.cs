/*
 * Fills the world's template store with builders for what the truck missions bring out while they
 * run: the parked trailer, its hitch sound, the banners, the countdown and the end panels.
 * Register pairs each name with a builder, and a builder receives a root object and hangs its
 * parts and components on it. Templates refer to one another by name: the trailer looks up its
 * hint and hitch sound, and the timer looks up the failure panel and the fade. Those lookups
 * happen inside the builders, so Register has to finish before a trailer or timer is made.
 */
using System.Numerics;
using Roadtown.Content.Ui;
using Roadtown.Engine.Animation;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Ui;
using Roadtown.Game.Missions.Truck;

namespace Roadtown.Content.Missions.Truck;

/// <summary>The truck missions' templates: the parked trailer, its hitch sound, the hints and messages, the countdown and the two end panels.</summary>
public sealed class TruckTemplates : ITemplateSet
{
    /// <summary>
    /// Shared by the three banners that remove themselves on a timer; the hitching hint does not
    /// use it.
    /// </summary>
    public const float MessageSeconds = 4f;

    public void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var t = world.Templates;
        // The order of these registrations is free. ParkedTrailer needs the hint and the sound
        // registered below it, but looks them up only when the builder runs.
        t.Register(new Template(TruckTemplateNames.Trailer, ParkedTrailer));
        t.Register(new Template(TruckTemplateNames.HitchSound, root =>
        {
            root.Add<AudioSource>(a => { a.Clip = root.World.Audio.Clip("pss", 0.6f); a.PlayOnEnable = true; a.Spatial = true; });
            // The sound object plays as soon as it is enabled and carries its own timer, so
            // whoever brings it out need not keep hold of it.
            root.Add<TruckDriver_DestroyTimer>(d => d._time = 1.5f);
        }));
        t.Register(new Template(TruckTemplateNames.AttachHint, root =>
        {
            Banner(root, "truck", "HITCH THE TRAILER", "Drive the truck up to the trailer's nose to hitch it.");
            // This banner gets no destroy timer, unlike the other three; its own component is
            // attached in place of one.
            root.AddComponent<TruckDriver_Tutorial_AttachTrailer>();
        }));
        t.Register(new Template(TruckTemplateNames.ParkingHint, root =>
        {
            Banner(root, "map", "PARK THE TRAILER", "Stop with the whole trailer inside the marked bay.");
            root.Add<TruckDriver_DestroyTimer>(d => d._time = MessageSeconds);
        }));
        t.Register(new Template(TruckTemplateNames.GetTheTrailer, root =>
        {
            Banner(root, "truck", "FETCH THE TRAILER", "Follow the beacon to the trailer waiting at the kerb.");
            root.Add<TruckDriver_DestroyTimer>(d => d._time = MessageSeconds);
        }));
        t.Register(new Template(TruckTemplateNames.TakeToDestination, root =>
        {
            Banner(root, "map", "TRAILER HITCHED", "Take it to the delivery bay under the beacon.");
            root.Add<TruckDriver_DestroyTimer>(d => d._time = MessageSeconds);
        }));
        t.Register(new Template(TruckTemplateNames.Timer, Timer));
        t.Register(new Template(TruckTemplateNames.Result, root => EndPanel(root, "DELIVERED!", "The trailer is in the bay. Back to the depot...", "trophy", Palette.Success)));
        t.Register(new Template(TruckTemplateNames.Failed, root => EndPanel(root, "TIME IS UP", "The delivery failed. Back to the depot...", "close", Palette.Danger)));
        t.Register(new Template(TruckTemplateNames.FadeOut, root =>
        {
            UiKit.MakeCanvas(root, CanvasOrder.Fade);
            // The black overlay covers the screen but is neither modal nor pointer-blocking, so it
            // does not take clicks from what lies under it.
            UiKit.Overlay(root, "Fade", Color.Black, modal: false).GetComponent<Image>()!.BlocksPointer = false;
        }));
    }

    /// <summary>The trailer parked for a level: its body (the level's variant), a solid box, the hitch at its nose and the arrow over it.</summary>
    private static void ParkedTrailer(GameObject root)
    {
        var world = root.World;
        // Find can come back empty when the name is not registered, and the field then simply
        // holds no hint.
        root.Add<TruckDriver_Trailer>(tr => tr.tutorial_attachTrailer = world.Templates.Find(TruckTemplateNames.AttachHint));
        TrailerVariants(root);
        var solid = world.CreateObject("Trailer_Solid", root);
        // The box is 3.2 high around a centre at 2.1, so it spans heights 0.5 to 3.7 and leaves
        // the space below half a unit open.
        solid.Add<BoxCollider>(b => { b.Size = new Vector3(TrailerBodies.Width, 3.2f, TrailerBodies.Length); b.Center = new Vector3(0, 2.1f, TrailerBodies.Middle); });
        var hitch = world.CreateObject("Trailer_Hitch", root);
        // The trigger reaches 2.5 either way along z from here, so it covers 0.7 to 5.7 ahead of
        // the trailer's front and does not overlap the solid box's nose. Moving one without the
        // other changes where a truck can hitch.
        hitch.Transform.LocalPosition = new Vector3(0, 1.5f, TrailerBodies.Front + 3.2f);
        hitch.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(4.5f, 3f, 5f); });
        hitch.Add<TruckDriver_TrailerParked_Trigger>(h => h.audio_attach = world.Templates.Find(TruckTemplateNames.HitchSound));
        var holder = world.CreateObject("Arrow_Trailer", root);
        var arrow = MissionArrow.Build(holder, new Vector3(0, 7f, TrailerBodies.Middle), "#ffd23f");
        arrow.SetActive(false);
        // The component sits on the holder and not on the arrow, because the arrow starts inactive
        // while the holder stays active.
        holder.Add<TruckDriver_Arrow_Trailer>(a => a.arrow = arrow);
    }

    /// <summary>All ten bodies under one object; the controller shows the running level's.</summary>
    public static GameObject TrailerVariants(GameObject parent)
    {
        var body = parent.World.CreateObject("Trailer_Bodies", parent);
        // One slot more than there are bodies, so the index is the variant number itself and slot
        // 0 stays null.
        var variants = new GameObject?[TrailerBodies.Count + 1];
        for (int v = 1; v <= TrailerBodies.Count; v++)
        {
            var o = parent.World.CreateObject("Trailer_Variant_" + v.ToString(System.Globalization.CultureInfo.InvariantCulture), body);
            // A for loop has one v for all its passes, so a lambda that ran after the loop would
            // read Count + 1. The copy gives each body its own number.
            int variant = v;
            o.Add<TrailerBodyLook>(l => l.variant = variant);
            // Only variant 1 starts active, so a trailer has one visible body before the
            // controller has chosen.
            o.SetActive(v == 1);
            variants[v] = o;
        }
        body.Add<TruckDriver_Trailers_Controller>(c => c.trailers = variants);
        return body;
    }

    /// <summary>A message across the top of the screen, under the banner.</summary>
    private static void Banner(GameObject root, string icon, string title, string line)
    {
        UiKit.MakeCanvas(root, CanvasOrder.Hud + 5);
        var panel = UiKit.Panel(root, "Message", new Vector2(640, 96), color: Palette.Panel.WithAlpha(0.92f));
        // The timer pill is pinned at 64 and is 60 tall, so a banner at 150 clears it and both can
        // be on screen together.
        UiKit.Pin(panel, 0.5f, 0f, new Vector2(0, 150));
        panel.GetComponent<Image>()!.BlocksPointer = false;
        UiKit.Icon(panel, "Icon", icon, new Vector2(-270, 0), 52, Palette.Accent).BlocksPointer = false;
        UiKit.Label(panel, "Title", title, new Vector2(30, -20), UiKit.BodySize, new Vector2(540, 34), color: Palette.Accent);
        UiKit.Label(panel, "Line", line, new Vector2(30, 18), UiKit.SmallSize, new Vector2(560, 30), color: Palette.Text);
    }

    /// <summary>
    /// Builds the countdown pill and wires one label and one animator into two components:
    /// TruckDriver_Timer, which also gets the sound and the end templates, and TimerWarningPulse,
    /// which also gets the pill's image. Both must receive the same objects, or the warning would
    /// act on something other than the shown time.
    /// </summary>
    private static void Timer(GameObject root)
    {
        var world = root.World;
        UiKit.MakeCanvas(root, CanvasOrder.Hud + 2);
        var pill = UiKit.Panel(root, "Timer", new Vector2(190, 60), color: Palette.Inset);
        UiKit.Pin(pill, 0.5f, 0f, new Vector2(0, 64));
        pill.GetComponent<Image>()!.BlocksPointer = false;
        UiKit.Icon(pill, "Timer_Icon", "truck", new Vector2(-58, 0), 40, Palette.Accent).BlocksPointer = false;
        var text = UiKit.Label(pill, "Time_Text", "300", new Vector2(28, 0), 34, new Vector2(110, 44), TextAlign.Center, Palette.Text);
        var animator = root.AddComponent<Animator>();
        var audio = root.Add<AudioSource>(a => a.Clip = world.Audio.Clip("beep", 0.24f));
        root.Add<TimerWarningPulse>(p => { p.animator = animator; p.text = text; p.panel = pill.GetComponent<Image>(); });
        root.Add<TruckDriver_Timer>(tm =>
        {
            tm.time_text = text;
            tm._animator = animator;
            tm._audioSource = audio;
            // Both templates are fetched when the timer is built, so they must be registered by
            // then.
            tm.mission_failed = world.Templates.Find(TruckTemplateNames.Failed);
            tm.fade_out = world.Templates.Find(TruckTemplateNames.FadeOut);
        });
    }

    /// <summary>
    /// Shared layout of the success and failure panels; colour tints the icon and the title, which
    /// is all that sets them apart besides the words. Nothing here removes the panel or leads back
    /// to the depot.
    /// </summary>
    private static void EndPanel(GameObject root, string title, string line, string icon, Color colour)
    {
        UiKit.MakeCanvas(root, CanvasOrder.Panel);
        var panel = UiKit.Panel(root, "Panel", new Vector2(680, 300));
        panel.GetComponent<Image>()!.BlocksPointer = false;
        UiKit.Icon(panel, "Panel_Icon", icon, new Vector2(0, -85), 80, colour).BlocksPointer = false;
        UiKit.Title(panel, title, 5, UiKit.TitleSize * 0.8f).Color = colour;
        UiKit.Label(panel, "Line", line, new Vector2(0, 80), UiKit.BodySize, new Vector2(620, 40), color: Palette.MutedText);
    }
}
