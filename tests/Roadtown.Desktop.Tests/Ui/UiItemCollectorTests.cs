/*
 * Checks how a world's UI tree is flattened into an ordered list of draw steps. Tests build it
 * from Canvas and Child, run a frame, then call Collect, which passes the hovered button, if any,
 * to the collector. Changes to the tree or window are also followed by a frame before collecting
 * again. Steps compare by value, so two collections can be checked for equality as whole lists.
 */
using System.Numerics;
using Roadtown.Desktop.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Ui;
using Image = Roadtown.Engine.Ui.Image;

namespace Roadtown.Desktop.Tests.Ui;

public sealed class UiItemCollectorTests
{
    private readonly World _world = new() { ScreenSize = new Vector2(1280, 720) };
    private readonly UiItemCollector _collector = new(new NullLog());
    private readonly List<UiDrawItem> _items = new();

    private GameObject Canvas(int order = 0)
    {
        var root = _world.CreateObject("Canvas");
        root.Add<Canvas>(c => c.SortOrder = order);
        return root;
    }

    /// <summary>
    /// With anchor and pivot at zero, the offset is a plain distance from the parent's corner: a
    /// child at (10, 10) in a panel at (100, 50) lands at (110, 60).
    /// </summary>
    private GameObject Child(GameObject parent, string name, Vector2 offset, Vector2 size)
    {
        var o = _world.CreateObject(name, parent);
        o.Add<UiRect>(r => { r.Anchor(0, 0); r.Pivot = Vector2.Zero; r.Offset = offset; r.Size = size; });
        return o;
    }

    private List<UiDrawItem> Collect(Button? hovered = null)
    {
        _collector.Collect(_world.Ui, hovered, _items);
        // Returns a copy because the next call refills _items, and tests hold on to an earlier
        // result to compare with a later one.
        return _items.ToList();
    }

    [Fact]
    public void Steps_follow_the_tree_parents_first_and_canvases_by_sort_order()
    {
        // Made first but given the higher sort order, so following creation order would fail the
        // test.
        var top = Canvas(order: 5);
        Child(top, "Top", new Vector2(0, 0), new Vector2(10, 10)).Add<Image>(i => i.Color = Color.White);
        var bottom = Canvas(order: 1);
        var panel = Child(bottom, "Panel", new Vector2(100, 50), new Vector2(300, 200));
        panel.Add<Image>(i => i.Color = new Color(0, 0, 0, 0.5f));
        Child(panel, "Title", new Vector2(10, 10), new Vector2(200, 40)).Add<Text>(t => t.Value = "HELLO");
        _world.Frame(0.016f);

        var items = Collect();
        // The panel and its title come from the canvas with order 1, the last box from the one
        // with order 5.
        Assert.Equal(new[] { UiDrawKind.Box, UiDrawKind.Label, UiDrawKind.Box }, items.Select(i => i.Kind));
        Assert.Equal(new UiScreenRect(100, 50, 300, 200), items[0].Rect);
        Assert.Equal(new UiScreenRect(110, 60, 200, 40), items[1].Rect);
        Assert.Equal("HELLO", items[1].Name);
        Assert.Equal(3, _collector.Elements);
    }

    [Theory]
    [InlineData("text")]
    [InlineData("colour")]
    [InlineData("fill")]
    [InlineData("hidden")]
    [InlineData("moved")]
    [InlineData("window")]
    public void Any_change_that_shows_changes_the_steps(string change)
    {
        var canvas = Canvas();
        var bar = Child(canvas, "Bar", new Vector2(20, 20), new Vector2(200, 30));
        var image = bar.Add<Image>(i => i.Color = Color.White);
        var label = Child(canvas, "Label", new Vector2(20, 80), new Vector2(200, 30)).Add<Text>(t => t.Value = "100");
        _world.Frame(0.016f);
        var before = Collect();
        // Two collections with no change between them must be equal, or the NotEqual at the end
        // would prove nothing.
        Assert.Equal(before, Collect());

        switch (change)
        {
            case "text": label.Value = "101"; break;
            case "colour": image.Color = new Color(1, 0, 0); break;
            case "fill": image.FillAmount = 0.5f; break;
            case "hidden": bar.SetActive(false); break;
            case "moved": bar.GetComponent<UiRect>()!.Offset = new Vector2(25, 20); break;
            // No element is touched here, yet a new window size alone has to change the steps.
            case "window": _world.ScreenSize = new Vector2(1920, 1080); break;
        }
        _world.Frame(0.016f);
        Assert.NotEqual(before, Collect());
    }

    [Fact]
    public void A_hovered_button_is_drawn_lighter()
    {
        var canvas = Canvas();
        var button = Child(canvas, "Button", new Vector2(20, 20), new Vector2(200, 60)).Add<Button>();
        _world.Frame(0.016f);
        // The button has no Image of its own, and Single shows that it still gives exactly one
        // step.
        var plain = Collect().Single();
        var hovered = Collect(button).Single();
        Assert.Equal(UiDrawKind.Box, plain.Kind);
        Assert.NotEqual(plain.Color, hovered.Color);
    }

    /// <summary>
    /// Each child has a different reason to give no step: an image with zero alpha, an empty text,
    /// a sprite name that is not known, and a button whose normal colour has zero alpha. The
    /// unknown sprite must be passed over without an exception.
    /// </summary>
    [Fact]
    public void Invisible_and_unknown_things_draw_nothing()
    {
        var canvas = Canvas();
        Child(canvas, "Clear", Vector2.Zero, new Vector2(50, 50)).Add<Image>(i => i.Color = new Color(1, 1, 1, 0));
        Child(canvas, "Empty", Vector2.Zero, new Vector2(50, 50)).Add<Text>(t => t.Value = "");
        Child(canvas, "Odd", Vector2.Zero, new Vector2(50, 50)).Add<Image>(i => i.Sprite = "no_such_icon");
        // a touch control faded out under the keyboard
        Child(canvas, "Faded", Vector2.Zero, new Vector2(130, 100)).Add<Button>(b => b.NormalColor = new Color(0.16f, 0.5f, 0.95f, 0f));
        _world.Frame(0.016f);
        Assert.Empty(Collect());
    }
}
