/*
 * Covers changing a key on the controls page, once through a sample script and once step by step
 * with the bindings inspected afterwards.
 */
using Roadtown.Engine.Input;
using Roadtown.Engine.Scripting;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Controls;

public sealed class ControlsPageTests
{
    [Fact]
    public void The_controls_page_script_remaps_refuses_a_taken_key_and_resets()
    {
        var output = new StringWriter();
        var host = Launch.Game();
        int code = new ScriptRunner(host, output).RunFile(Path.Combine(AppContext.BaseDirectory, "scripts", "controls-page.txt"));
        Assert.True(code == 0, output.ToString());
        // The script ends with a reset, so the horn is back on H and hotkeys are no longer
        // suspended.
        Assert.Equal(Key.H, host.World.Input.Bindings.KeyOf("horn"));
        Assert.False(host.World.Ui.HotkeysSuspended);
    }

    [Fact]
    public void A_remapped_key_is_saved_and_works_the_control_while_the_old_key_no_longer_does()
    {
        var saved = new List<string>();
        // Replaces the saver with one that records the horn key, so the list shows both what was
        // saved and how many times.
        var host = Launch.Game(configure: w => w.Input.Bindings.Saver = b => saved.Add(b.KeyOf("horn").ToString()));
        Script.Run(host, """
            wait 2.05
            click Button_OK
            click Button_Settings
            click Button_Controls_Page
            click Key_horn
            key K tap
            """);
        var bindings = host.World.Input.Bindings;
        Assert.Equal(["K"], saved);
        // Translate goes from the pressed key to the control's default key, so K now acts as H,
        // while H itself gives None and an unrelated J passes through. KeyFor goes the other way.
        Assert.Equal(Key.H, bindings.Translate(Key.K));
        Assert.Equal(Key.None, bindings.Translate(Key.H));
        Assert.Equal(Key.J, bindings.Translate(Key.J));
        Assert.Equal(Key.K, bindings.KeyFor(Key.H));
    }
}
