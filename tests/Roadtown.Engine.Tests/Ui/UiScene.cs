/*
 * Sets up a test world and offers short calls to fill it with canvases, boxes, images and buttons,
 * then to query or drive it. The builders stack on one another, each adding a component to the
 * object made by the simpler one. Objects created later under the same parent lie on top, so the
 * order of calls is part of a test's layout.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Tests.TestSupport;
using Roadtown.Engine.Ui;

namespace Roadtown.Engine.Tests.Ui;

/// <summary>Builds UI in canvas units on the default 1280×720 screen (one pixel per unit).</summary>
public sealed class UiScene
{
    public UiScene() => World = TestWorld.New();

    public World World { get; }

    public GameObject Canvas(string name, int sortOrder = 0)
    {
        var obj = World.CreateObject(name);
        obj.Add<Canvas>(c => c.SortOrder = sortOrder);
        return obj;
    }

    /// <summary>A box with its top-left corner at (x, y).</summary>
    public GameObject Box(GameObject parent, string name, float x, float y, float w, float h)
    {
        var obj = World.CreateObject(name, parent);
        obj.Add<UiRect>(r =>
        {
            r.Anchor(0, 0);
            r.Offset = new Vector2(x, y);
            r.Size = new Vector2(w, h);
        });
        return obj;
    }

    public GameObject Image(GameObject parent, string name, float x, float y, float w, float h)
    {
        var obj = Box(parent, name, x, y, w, h);
        obj.AddComponent<Image>();
        return obj;
    }

    /// <summary>
    /// With withImage false the button has no image of its own, so it is hit only through an image
    /// placed beneath it in the hierarchy.
    /// </summary>
    public Button Button(GameObject parent, string name, float x, float y, float w, float h, bool withImage = true)
    {
        var obj = withImage ? Image(parent, name, x, y, w, h) : Box(parent, name, x, y, w, h);
        return obj.AddComponent<Button>();
    }

    public string? HitAt(float x, float y) => World.Ui.HitTest(new Vector2(x, y))?.GameObject.Name;

    /// <summary>
    /// Converts canvas units to screen pixels, sets the input and then steps one frame so the UI
    /// reacts. A null down leaves the pointer button as it was, which makes the call a plain move
    /// or a drag.
    /// </summary>
    public void Pointer(float x, float y, bool? down = null)
    {
        World.Input.MovePointer(World.Ui.CanvasToScreen(new Vector2(x, y)));
        if (down.HasValue) World.Input.SetPointerButton(down.Value);
        World.Frame(TestWorld.Step);
    }
}
