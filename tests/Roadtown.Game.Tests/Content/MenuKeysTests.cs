/*
 * Walks the game to each listed screen by script and audits its live buttons for keys, hints,
 * placement and overlap. One test sets the window size before the script runs, the other resizes
 * the window while the screen is showing. Both hand the host to Audit, which gathers problems as
 * text so one failure lists them together. The small box helpers at the end estimate where text is
 * drawn and decide when two areas collide.
 */
using System.Numerics;
using Roadtown.Content.Scenes.City;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Input;
using Roadtown.Engine.Ui;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Content;

/// <summary>Every screen can be played with the mouse and with the keys alone, in any window shape.</summary>
public sealed class MenuKeysTests
{
    /// <summary>
    /// Ends in the city with loading and its cover finished, so the walking controls can be
    /// audited.
    /// </summary>
    private const string ToCity = "key Escape tap\nkey Enter tap\nkey 3 tap\nkey Enter tap\nwait 4.2";

    /// <summary>
    /// The one list behind both data sources: a screen added here is tested in each window size and
    /// in the resize test. Scripts start from the first screen shown after launch, and an empty one
    /// stays there.
    /// </summary>
    private static readonly (string Name, string Script)[] ScreenScripts =
    {
        ("first visit", ""),
        ("title panel", "key Escape tap"),
        ("mode panel", "key Escape tap\nkey Enter tap"),
        ("missions panel", "key Escape tap\nkey Enter tap\nkey 2 tap"),
        ("time of day panel", "key Escape tap\nkey Enter tap\nkey 3 tap"),
        ("time of day after missions", "key Escape tap\nkey Enter tap\nkey 2 tap\nkey Enter tap"),
        ("exit dialog", "key Escape tap\nkey Escape tap"),
        ("settings", "key Escape tap\nkey S tap"),
        ("coming soon", "key Escape tap\nkey T tap"),
        ("level grid", "key Escape tap\nkey Enter tap\nkey 1 tap"),
        ("city", ToCity),
        ("city in a car", ToCity + "\nplace Player at Entry_Trigger\nwait 0.2\nkey E tap\nexpect active Car_Buttons"),
        ("pause menu", ToCity + "\nkey P tap"),
        ("main menu again", ToCity + "\nkey P tap\nkey Q tap\nwait 3.1\nexpect scene MainMenu"),
        ("race shell", "key Escape tap\nload Race_Test\nwait 1.1"),
        ("race winner's board", "key Escape tap\nload Race_Test\nwait 1.1\nkey W tap"),
        ("race loser's board", "key Escape tap\nload Race_Test\nwait 1.1\nkey L tap"),
    };

    /// <summary>Wide, full HD, 4:3 and ultrawide windows.</summary>
    private static readonly Vector2[] WindowSizes = { new(1280, 720), new(1920, 1080), new(1024, 768), new(2560, 1080) };

    public static TheoryData<string, string> Screens
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var (name, script) in ScreenScripts) data.Add(name, script);
            return data;
        }
    }

    /// <summary>
    /// Pairs each script with each window size, 17 screens by 4 sizes making 68 cases. Sizes travel
    /// as whole numbers and become a Vector2 again in the test.
    /// </summary>
    public static TheoryData<string, string, int, int> ScreensInEveryWindow
    {
        get
        {
            var data = new TheoryData<string, string, int, int>();
            foreach (var (name, script) in ScreenScripts)
            {
                foreach (var size in WindowSizes) data.Add(name, script, (int)size.X, (int)size.Y);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(ScreensInEveryWindow))]
    public void Every_live_button_has_its_own_key_a_hint_and_a_free_spot(string screen, string script, int width, int height)
    {
        var host = Launch.Game();
        // Set before the script runs, so the screens are laid out for this size from the start
        // rather than adjusted later.
        host.World.ScreenSize = new Vector2(width, height);
        Script.Run(host, "wait 2.05\n" + script + "\nframes 2");
        var problems = Audit(host);
        Assert.True(problems.Count == 0, $"{screen} at {width}x{height}:\n" + string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_window_resized_on_a_screen_lays_it_out_afresh(string screen, string script)
    {
        var host = Launch.Game();
        Script.Run(host, "wait 2.05\n" + script + "\nframes 2");
        // Runs through the sizes on one host, widest first, so each layout has to replace the one
        // before it.
        foreach (var size in WindowSizes.Reverse())
        {
            host.World.ScreenSize = size;
            // The new size needs a frame to reach the layout; auditing before it would read the
            // old boxes.
            host.StepFrame();
            var problems = Audit(host);
            Assert.True(problems.Count == 0, $"{screen} resized to {size}:\n" + string.Join("\n", problems));
        }
    }

    /// <summary>
    /// Checks the screen as it stands and returns one line per problem, or an empty list when it
    /// passes. It does not advance the game, so the caller must have stepped the frames that the
    /// layout needs.
    /// </summary>
    private static List<string> Audit(HeadlessHost host)
    {
        var problems = new List<string>();
        var ui = host.World.Ui;
        var canvas = ui.CanvasBox;
        var keys = new Dictionary<Key, string>();
        // Buttons that take no input are skipped, so they may lack a key or lie under a panel.
        var live = ui.ButtonsInDrawOrder().Where(b => b.Interactable).ToList();
        if (live.Count == 0) problems.Add("no button takes input");
        foreach (var b in live)
        {
            string name = b.GameObject.Name;
            if (b.Hotkey == Key.None) problems.Add($"{name} has no key");
            // The second key is optional, so None is dropped before looking for clashes.
            foreach (var k in new[] { b.Hotkey, b.AltHotkey }.Where(k => k != Key.None))
            {
                // The first button in draw order keeps the key, and later ones are reported
                // against it.
                if (keys.TryGetValue(k, out var other)) problems.Add($"{name} and {other} both take {k}");
                else keys[k] = name;
            }
            var hint = b.GameObject.FindChild("Hint")?.GetComponent<Text>();
            if (hint == null || hint.Value.Length == 0) problems.Add($"{name} shows no key hint");
            var box = b.GameObject.GetComponent<UiRect>()!.Box;
            if (box.X < 0 || box.Y < 0 || box.Right > canvas.Width || box.Bottom > canvas.Height) problems.Add($"{name} lies outside the screen: {box}");
            // A click at the button's centre must reach this very button; something drawn over it
            // would be returned instead.
            if (ui.HitTest(box.Center) != b) problems.Add($"{name} cannot be clicked: covered by {ui.HitTest(box.Center)?.GameObject.Name}");
            problems.AddRange(IconsOverLabel(b));
            problems.AddRange(HintOverLabel(b));
        }
        // Screens without the small map, or with it hidden, skip this check.
        var map = host.World.Find("MiniMap_Canvas")?.FindChild("MiniMap_1");
        if (map != null && map.ActiveInHierarchy)
        {
            var mapBox = map.GetComponent<UiRect>()!.Box;
            // the driving and walking controls share the screen with the map; a panel opened over them may cover it
            var hud = live.Where(b => b.GameObject.Root.Name == PlayerControls.CanvasName);
            foreach (var b in hud.Where(b => Overlap(Box(b), mapBox) || HintOver(b, mapBox))) problems.Add($"{b.GameObject.Name} or its key hint lies over the small map");
        }
        // The inner loop starts after i, so each pair is compared once and no button with itself.
        for (int i = 0; i < live.Count; i++)
        {
            for (int j = i + 1; j < live.Count; j++)
            {
                if (Overlap(Box(live[i]), Box(live[j]))) problems.Add($"{live[i].GameObject.Name} and {live[j].GameObject.Name} overlap");
            }
        }
        return problems;
    }

    /// <summary>Icons shown in a button keep clear of the line its label is written on.</summary>
    private static IEnumerable<string> IconsOverLabel(Button b)
    {
        var label = b.GameObject.FindChild("Label")?.GetComponent<Text>();
        if (label == null || label.Value.Length == 0 || !label.GameObject.ActiveInHierarchy) yield break;
        var area = label.GameObject.GetComponent<UiRect>()!.Box;
        // The guarded strip is 1.12 times the font size high, so 22.4 for size 20, centred in the
        // label's box. It spans the full width of that box, stricter than the estimated word width
        // used for hints.
        float half = label.FontSize * 0.56f;
        var line = new UiBox(area.X, area.Center.Y - half, area.Width, 2 * half);
        // Images without a sprite, such as plain backgrounds, do not count as icons.
        foreach (var icon in b.GameObject.GetComponentsInChildren<Image>().Where(i => i.Sprite != null && i.GameObject.ActiveInHierarchy))
        {
            var box = icon.GameObject.GetComponent<UiRect>()!.Box;
            if (Overlap(box, line)) yield return $"{b.GameObject.Name}: icon {icon.Sprite} lies over the label \"{label.Value}\"";
        }
    }

    /// <summary>The key hint in a button's corner keeps clear of the label's written words.</summary>
    private static IEnumerable<string> HintOverLabel(Button b)
    {
        var label = b.GameObject.FindChild("Label")?.GetComponent<Text>();
        var hint = b.GameObject.FindChild("Hint")?.GetComponent<Text>();
        // Only right-aligned hints are compared; with another alignment the pair is not judged.
        if (label == null || hint == null || label.Value.Length == 0 || hint.Align != TextAlign.Right) yield break;
        if (!label.GameObject.ActiveInHierarchy || !hint.GameObject.ActiveInHierarchy) yield break;
        var words = WrittenBox(label);
        var key = WrittenBox(hint);
        if (Overlap(words, key)) yield return $"{b.GameObject.Name}: the key hint \"{hint.Value}\" lies over the label \"{label.Value}\"";
    }

    /// <summary>
    /// Tests the hint's estimated letters rather than its whole box, so empty space around a short
    /// hint may cross the area.
    /// </summary>
    private static bool HintOver(Button b, UiBox area)
    {
        var hint = b.GameObject.FindChild("Hint")?.GetComponent<Text>();
        return hint != null && hint.Value.Length > 0 && Overlap(WrittenBox(hint), area);
    }

    /// <summary>Where a one-line text's letters fall in its box (about 0.55 of the font size per letter).</summary>
    private static UiBox WrittenBox(Text text)
    {
        var area = text.GameObject.GetComponent<UiRect>()!.Box;
        // Four letters at size 20 come to 44. The width is capped at the box, so long text is
        // never taken to spill out of it.
        float width = MathF.Min(area.Width, text.Value.Length * text.FontSize * 0.55f);
        float height = text.FontSize;
        // Alignments other than left and right are treated as centred.
        float x = text.Align switch
        {
            TextAlign.Left => area.X,
            TextAlign.Right => area.Right - width,
            _ => area.Center.X - width / 2,
        };
        return new UiBox(x, area.Center.Y - height / 2, width, height);
    }

    private static UiBox Box(Button b) => b.GameObject.GetComponent<UiRect>()!.Box;

    /// <summary>
    /// Boxes must cross by more than 0.5 on both axes to count. If one ends at 100 and the next
    /// starts at 99.5, they are still apart, which absorbs rounding between neighbours.
    /// </summary>
    private static bool Overlap(UiBox a, UiBox b) =>
        a.X < b.Right - 0.5f && b.X < a.Right - 0.5f && a.Y < b.Bottom - 0.5f && b.Y < a.Bottom - 0.5f;
}
