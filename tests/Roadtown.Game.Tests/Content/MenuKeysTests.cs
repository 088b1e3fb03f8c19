using Roadtown.Engine.Hosting;
using Roadtown.Engine.Input;
using Roadtown.Engine.Ui;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Content;

/// <summary>Every screen can be played with the mouse and with the keys alone.</summary>
public sealed class MenuKeysTests
{
    public static TheoryData<string, string> Screens => new()
    {
        { "first visit", "" },
        { "title panel", "key Escape tap" },
        { "mode panel", "key Escape tap\nkey Enter tap" },
        { "missions panel", "key Escape tap\nkey Enter tap\nkey 2 tap" },
        { "time of day panel", "key Escape tap\nkey Enter tap\nkey 3 tap" },
        { "time of day after missions", "key Escape tap\nkey Enter tap\nkey 2 tap\nkey Enter tap" },
        { "exit dialog", "key Escape tap\nkey Escape tap" },
        { "settings", "key Escape tap\nkey S tap" },
        { "coming soon", "key Escape tap\nkey T tap" },
        { "level grid", "key Escape tap\nkey Enter tap\nkey 1 tap" },
        { "city", "key Escape tap\nkey Enter tap\nkey 3 tap\nkey Enter tap\nwait 4.2" },
        { "pause menu", "key Escape tap\nkey Enter tap\nkey 3 tap\nkey Enter tap\nwait 4.2\nkey P tap" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_live_button_has_its_own_key_a_hint_and_a_free_spot(string screen, string script)
    {
        var host = Launch.Game();
        Script.Run(host, "wait 2.05\n" + script + "\nframes 2");
        var problems = Audit(host);
        Assert.True(problems.Count == 0, screen + ":\n" + string.Join("\n", problems));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Race_boards_have_their_own_keys(bool winner)
    {
        var host = Launch.Game();
        host.Seconds(2.05f);
        Launch.Load(host, "Race_Test");
        Script.Run(host, "wait 1.1\n" + (winner ? "key W tap" : "key L tap"));
        Assert.Empty(Audit(host));
    }

    private static List<string> Audit(HeadlessHost host)
    {
        var problems = new List<string>();
        var ui = host.World.Ui;
        var canvas = ui.CanvasBox;
        var keys = new Dictionary<Key, string>();
        var live = ui.ButtonsInDrawOrder().Where(b => b.Interactable).ToList();
        if (live.Count == 0) problems.Add("no button takes input");
        foreach (var b in live)
        {
            string name = b.GameObject.Name;
            if (b.Hotkey == Key.None) problems.Add($"{name} has no key");
            foreach (var k in new[] { b.Hotkey, b.AltHotkey }.Where(k => k != Key.None))
            {
                if (keys.TryGetValue(k, out var other)) problems.Add($"{name} and {other} both take {k}");
                else keys[k] = name;
            }
            var hint = b.GameObject.FindChild("Hint")?.GetComponent<Text>();
            if (hint == null || hint.Value.Length == 0) problems.Add($"{name} shows no key hint");
            var box = b.GameObject.GetComponent<UiRect>()!.Box;
            if (box.X < 0 || box.Y < 0 || box.Right > canvas.Width || box.Bottom > canvas.Height) problems.Add($"{name} lies outside the screen: {box}");
            if (ui.HitTest(box.Center) != b) problems.Add($"{name} cannot be clicked: covered by {ui.HitTest(box.Center)?.GameObject.Name}");
        }
        return problems;
    }
}
