/*
 * Builds a small game for tests that need real scenes, buttons and saved values. Register ties
 * each scene name to a builder that fills a world with objects, and the Title and Button helpers
 * place them on a canvas. Clicks end up in StartMenu, which changes the store, the scene or the
 * device.
 */
using System.Numerics;
using System.Reflection;
using Roadtown.Engine.Core;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Input;
using Roadtown.Engine.Ui;

namespace Roadtown.Engine.Tests.TestSupport;

/// <summary>
/// A two-scene game: "Start" has a title, a working button "Go" (to "Next"), a button hidden under a popup,
/// a locked one, one whose handler throws and one that quits the game (also with Q); "Next" has a title and a sign.
/// </summary>
public sealed class TestGame : IGameDefinition
{
    /// <summary>
    /// Must match a name given to Scenes.Register.
    /// </summary>
    public string FirstScene => "Start";

    public IReadOnlyList<Assembly> ProcessAssemblies { get; } = new[] { typeof(TestGame).Assembly };

    public void Register(World world)
    {
        world.Scenes.Register("Start", BuildStart);
        world.Scenes.Register("Next", BuildNext);
    }

    private static void BuildStart(World w)
    {
        var canvas = w.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var menu = canvas.AddComponent<StartMenu>();
        Title(w, canvas, "Start screen");
        // Handlers are bound by method name, so renaming one in StartMenu breaks the button
        // without a compile error.
        Button(w, canvas, "Go", new Vector2(100, 200)).Bind(menu, "Button_Go");
        Button(w, canvas, "Hidden", new Vector2(400, 200)).Bind(menu, "Button_Go");
        // Counted from its offset, the popup spans x 350 to 650 and y 150 to 350. That takes in
        // Hidden (x 400 to 600, y 200 to 260) but not Go, which ends at x 300, or Locked, which
        // starts at x 700.
        var popup = w.CreateObject("Popup", canvas);
        popup.Add<UiRect>(r => { r.Anchor(0, 0); r.Offset = new Vector2(350, 150); r.Size = new Vector2(300, 200); });
        popup.AddComponent<Image>();
        Button(w, canvas, "Locked", new Vector2(700, 200)).Interactable = false;
        Button(w, canvas, "Broken", new Vector2(100, 400)).Bind(menu, "Button_Broken");
        var quit = Button(w, canvas, "Quit", new Vector2(700, 400));
        quit.Hotkey = Key.Q;
        quit.Bind(menu, "Button_Quit");
    }

    private static void BuildNext(World w)
    {
        var canvas = w.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        Title(w, canvas, "Next scene");
        w.CreateObject("Sign");
    }

    private static void Title(World w, GameObject canvas, string text)
    {
        var title = w.CreateObject("Title", canvas);
        title.Add<UiRect>(r => { r.Anchor(0.5f, 0); r.Size = new Vector2(600, 80); });
        title.Add<Text>(t => t.Value = text);
    }

    /// <summary>
    /// Adds a 200 by 60 button without a handler and returns it, so the caller can bind it or, as
    /// with Locked, only disable it.
    /// </summary>
    private static Button Button(World w, GameObject canvas, string name, Vector2 at)
    {
        var obj = w.CreateObject(name, canvas);
        obj.Add<UiRect>(r => { r.Anchor(0, 0); r.Offset = at; r.Size = new Vector2(200, 60); });
        obj.AddComponent<Image>();
        return obj.AddComponent<Button>();
    }
}
