/*
 * Turns each thing a pizza mission spawns into a Template, a name paired with a callback that
 * fills the root object with a canvas or shapes, sounds and scripts. The callbacks create the
 * visible parts first and then pass them to the components that drive them, so that order has to
 * stay. Briefing, banners, sounds and the sparkle carry a PizzaShop_Destroy_Timer; the countdown
 * and the fade do not. All audio goes through Clip, which looks a sound up by name before making
 * it.
 */
using System.Globalization;
using System.Numerics;
using Roadtown.Content.Ui;
using Roadtown.Engine.Animation;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Ui;
using Roadtown.Game.Missions.Pizza;

namespace Roadtown.Content.Missions.Pizza;

/// <summary>
/// What a pizza mission spawns: the countdown, the briefing, the level-complete and level-failed banners, the fade
/// before the reload, and the short sounds and the sparkle of the spots. Banners and sounds remove themselves.
/// </summary>
public static class PizzaTemplates
{
    public const string Timer = "PizzaShop_Timer";
    public const string Brief = "PizzaShop_Mission_Brief";
    public const string Complete = "PizzaShop_Mission_Complete";
    public const string Failed = "PizzaShop_Mission_Failed";
    public const string Fade = "PizzaShop_FadeOut_FadeIn";

    /// <summary>
    /// The text, animator and audio source must exist before the timer is added, since it takes
    /// references to them. PizzaTimerWarning shares the same text and animator, and reads the
    /// warning flag from that animator.
    /// </summary>
    public static Template Countdown() => new(Timer, root =>
    {
        UiKit.MakeCanvas(root, CanvasOrder.Hud);
        var pill = UiKit.Panel(root, "Timer_Panel", new Vector2(200, 64), color: Palette.Inset);
        // below the banner strip at the top of the screen
        UiKit.Pin(pill, 0.5f, 0f, new Vector2(0, 66));
        UiKit.Icon(pill, "Timer_Icon", "star", new Vector2(-68, 0), 34, Palette.Accent).BlocksPointer = false;
        // PizzaTimerWarning sets the font size again from its own size field, also 44, so a new
        // size has to be changed in both places.
        var text = UiKit.Label(pill, "Timer_Text", PizzaShop_Timer.StartTime.ToString(CultureInfo.InvariantCulture), new Vector2(18, 0), 44, new Vector2(140, 56));
        var animator = root.Add<Animator>();
        var audio = root.Add<AudioSource>(a => { a.Clip = Clip(root.World, "beep", 0.25f); a.Volume = 0.7f; });
        root.Add<PizzaShop_Timer>(t => { t.time_text = text; t._animator = animator; t._audioSource = audio; });
        root.Add<PizzaTimerWarning>(w => { w.animator = animator; w.text = text; });
    });

    public static Template Briefing(int pizzas) => new(Brief, root =>
    {
        UiKit.MakeCanvas(root, CanvasOrder.Panel);
        var panel = UiKit.Panel(root, "Brief_Panel", new Vector2(640, 150), color: Palette.Panel);
        UiKit.Pin(panel, 0.5f, 0f, new Vector2(0, 150));
        UiKit.Icon(panel, "Brief_Icon", "pizza", new Vector2(-250, 0), 80, Color.White).BlocksPointer = false;
        // Only exactly 1 takes the singular: 1 gives "1 PIZZA", 3 gives "3 PIZZAS" and 0 gives "0
        // PIZZAS".
        string what = pizzas == 1 ? "1 PIZZA" : pizzas.ToString(CultureInfo.InvariantCulture) + " PIZZAS";
        UiKit.Label(panel, "Brief_Title", "DELIVER " + what, new Vector2(50, -30), 38, new Vector2(500, 50));
        UiKit.Label(panel, "Brief_Text", "Get on the pizza bike, follow the arrow, honk (H) at each door", new Vector2(50, 25), 20, new Vector2(520, 40), color: Palette.MutedText);
        root.AddComponent<PizzaShop_Destroy_Timer>();
    });

    /// <summary>
    /// The caller picks the root's name, texts, colour and sound, so one layout serves different
    /// outcomes; the sound starts as the banner is enabled.
    /// </summary>
    public static Template Banner(string name, string title, string text, Color color, string sound, float soundLength) => new(name, root =>
    {
        UiKit.MakeCanvas(root, CanvasOrder.Panel);
        var band = UiKit.Panel(root, "Banner", new Vector2(760, 170), color: color);
        UiKit.Title(band, title, -22, UiKit.TitleSize, "Banner_Title");
        UiKit.Label(band, "Banner_Text", text, new Vector2(0, 45), UiKit.BodySize, new Vector2(700, 40));
        root.Add<AudioSource>(a => { a.Clip = Clip(root.World, sound, soundLength); a.PlayOnEnable = true; });
        root.AddComponent<PizzaShop_Destroy_Timer>();
    });

    public static Template FadeOut() => new(Fade, root =>
    {
        UiKit.MakeCanvas(root, CanvasOrder.Fade);
        // The cover starts fully transparent and lets the pointer through, so the interface
        // beneath stays usable; PizzaFadeOut receives the image to work on.
        var cover = UiKit.Overlay(root, "Fade", Color.Black.WithAlpha(0f), modal: false);
        var image = cover.GetComponent<Image>()!;
        image.BlocksPointer = false;
        root.Add<PizzaFadeOut>(f => f.image = image);
    });

    /// <summary>A sound played once where it is spawned.</summary>
    public static Template Sound(string name, string clip, float length, float volume) => new(name, root =>
    {
        root.Add<AudioSource>(a => { a.Clip = Clip(root.World, clip, length); a.Volume = volume; a.Spatial = true; a.PlayOnEnable = true; });
        root.AddComponent<PizzaShop_Destroy_Timer>();
    });

    /// <summary>A little burst of golden sparks where a customer takes the box.</summary>
    public static Template Sparkle() => new("PizzaBox_Effect", root =>
    {
        var glow = PizzaShapes.Glow(PizzaShapes.Cheese, 1f);
        for (int i = 0; i < 6; i++)
        {
            // Six sparks stand 60 degrees apart on a circle of radius 0.35, at heights alternating
            // between 0.15 and 0.25. For i = 1 the position is about (0.175, 0.25, 0.303).
            float a = i * MathF.PI / 3f;
            PizzaShapes.Shape(root, "Spark", Mesh.Sphere, new Vector3(MathF.Cos(a) * 0.35f, 0.15f + 0.1f * (i % 2), MathF.Sin(a) * 0.35f), new Vector3(0.09f), glow);
        }
        root.Add<AudioSource>(a => { a.Clip = Clip(root.World, "pickup", 0.5f); a.Spatial = true; a.PlayOnEnable = true; });
        root.AddComponent<PizzaShop_Destroy_Timer>();
    });

    /// <summary>
    /// A clip already known by this name wins, and the length is then ignored; two callers using
    /// one name with different lengths would share whichever clip is found.
    /// </summary>
    private static AudioClip Clip(World world, string name, float length) => world.Audio.FindClip(name) ?? world.Audio.Clip(name, length);
}
