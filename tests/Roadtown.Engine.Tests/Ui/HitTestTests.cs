/*
 * Checks which UI element lies under a point and where a rect's box ends up. The two theories take
 * their cases from tables of set-up delegates, so a new case is one more row; each builds a fresh
 * UiScene, lets the delegate arrange it, then asks for the hit name or the box. The two plain
 * tests keep one scene and alter it between questions, because an answer that was right at first
 * can go stale after a change. Positions are canvas units, with the origin at the top left and y
 * growing downwards.
 */
using System.Numerics;
using Roadtown.Engine.Ui;

namespace Roadtown.Engine.Tests.Ui;

public sealed class HitTestTests
{
    /// <summary>Each layout is hit at (50, 50).</summary>
    public static TheoryData<string, Action<UiScene>, string?> Layouts => new()
    {
        { "a later sibling lies over an earlier one", s => { var c = s.Canvas("c"); s.Image(c, "under", 0, 0, 100, 100); s.Image(c, "over", 0, 0, 100, 100); }, "over" },
        { "a child lies over its parent", s => { var c = s.Canvas("c"); var p = s.Image(c, "panel", 0, 0, 200, 200); s.Image(p, "child", 0, 0, 100, 100); s.Image(c, "beside", 300, 0, 10, 10); }, "child" },
        { "a higher canvas wins though made first", s => { var hi = s.Canvas("hi", 5); s.Image(hi, "high", 0, 0, 100, 100); var lo = s.Canvas("lo"); s.Image(lo, "low", 0, 0, 100, 100); }, "high" },
        { "among equal canvases the later one is on top", s => { var a = s.Canvas("a"); s.Image(a, "first", 0, 0, 100, 100); var b = s.Canvas("b"); s.Image(b, "second", 0, 0, 100, 100); }, "second" },
        { "toggling a canvas keeps its place", s => { var a = s.Canvas("a"); s.Image(a, "first", 0, 0, 100, 100); var b = s.Canvas("b"); s.Image(b, "second", 0, 0, 100, 100); a.SetActive(false); a.SetActive(true); }, "second" },
        { "a label does not block", s => { var c = s.Canvas("c"); s.Button(c, "Play", 0, 0, 100, 100); s.Box(c, "label", 0, 0, 100, 100).AddComponent<Text>(); }, "Play" },
        { "an image inside a button hits the button", s => { var c = s.Canvas("c"); var b = s.Button(c, "Play", 0, 0, 100, 100, withImage: false); s.Image(b.GameObject, "icon", 25, 25, 50, 50); }, "Play" },
        { "a button that cannot be pressed still covers what is below", s => { var c = s.Canvas("c"); s.Button(c, "below", 0, 0, 100, 100); s.Button(c, "locked", 0, 0, 100, 100).Interactable = false; }, "locked" },
        { "a disabled image does not block", s => { var c = s.Canvas("c"); s.Button(c, "Play", 0, 0, 100, 100); s.Image(c, "ghost", 0, 0, 100, 100).GetComponent<Image>()!.Enabled = false; }, "Play" },
        { "an inactive panel does not block", s => { var c = s.Canvas("c"); s.Button(c, "Play", 0, 0, 100, 100); s.Image(c, "hidden", 0, 0, 100, 100).SetActive(false); }, "Play" },
        { "an inactive canvas has nothing to hit", s => { var c = s.Canvas("c"); s.Image(c, "img", 0, 0, 100, 100); c.SetActive(false); }, null },
        { "a point outside every box hits nothing", s => { var c = s.Canvas("c"); s.Image(c, "img", 60, 60, 10, 10); }, null },
        { "a canvas inside another draws in its place", s => { var outer = s.Canvas("outer", 1); var inner = s.Canvas("inner", 9); inner.Transform.SetParent(outer.Transform); s.Image(inner, "inside", 0, 0, 100, 100); s.Image(outer, "later", 0, 0, 100, 100); }, "later" },
    };

    /// <summary>
    /// Creation order matters in the rows above, since siblings and canvases of equal sort order
    /// lie higher the later they are made. In the nested canvas row the inner sort order of 9 does
    /// not help: once parented, that canvas takes its place among the outer one's children, so the
    /// image added afterwards covers it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_pointer_hits_the_topmost_element_that_blocks_it(string layout, Action<UiScene> build, string? expected)
    {
        // The layout text only labels the case in the test report; the discard counts as a use of
        // the parameter.
        _ = layout;
        var scene = new UiScene();
        build(scene);
        Assert.Equal(expected, scene.HitAt(50, 50));
        // Asking again with nothing changed must give the same answer, so a first hit test may not
        // disturb the second.
        Assert.Equal(expected, scene.HitAt(50, 50));
    }

    /// <summary>
    /// Hit tests run between the changes, so an order or box cached by one of them would show up as
    /// an outdated name in the next.
    /// </summary>
    [Fact]
    public void The_cached_order_and_boxes_follow_activation_layout_screen_and_hierarchy_changes()
    {
        var s = new UiScene();
        var c = s.Canvas("c");
        s.Image(c, "below", 0, 0, 100, 100);
        var top = s.Image(c, "top", 0, 0, 100, 100);
        // Anchored to the right edge and 50 wide, this box spans x 1230 to 1280 at first, and 2510
        // to 2560 once the screen is 2560 pixels wide.
        var corner = s.World.CreateObject("corner", c);
        corner.Add<UiRect>(r => { r.Anchor(1, 0); r.Size = new Vector2(50, 50); });
        corner.AddComponent<Image>();
        Assert.Equal("top", s.HitAt(50, 50));

        top.SetActive(false);
        Assert.Equal("below", s.HitAt(50, 50));
        top.SetActive(true);
        // Shifts the box to x 500 to 600, so (50, 50) now falls through to "below" while (550, 50)
        // finds "top".
        top.GetComponent<UiRect>()!.Offset = new Vector2(500, 0);
        Assert.Equal("below", s.HitAt(50, 50));
        Assert.Equal("top", s.HitAt(550, 50));
        // The new parent has no canvas above it, so the image is still active but can no longer be
        // hit.
        top.Transform.SetParent(s.World.CreateObject("outside").Transform);
        Assert.Null(s.HitAt(550, 50));

        Assert.Equal("corner", s.HitAt(1270, 10));
        s.World.ScreenSize = new Vector2(2560, 720);
        Assert.Null(s.HitAt(1270, 10));
        Assert.Equal("corner", s.HitAt(2550, 10));
    }

    /// <summary>Screen size, the rect's set-up, and the box it gets (x, y, width, height).</summary>
    public static TheoryData<Vector2, Action<UiRect>, Vector4> Anchors => new()
    {
        { new(1280, 720), r => { r.Anchor(0, 0); r.Offset = new(10, 20); r.Size = new(100, 40); }, new(10, 20, 100, 40) },
        { new(1280, 720), r => { r.Anchor(1, 1); r.Offset = new(-10, -10); r.Size = new(100, 40); }, new(1170, 670, 100, 40) },
        { new(1280, 720), r => { r.Anchor(0.5f, 0.5f); r.Size = new(100, 40); }, new(590, 340, 100, 40) },
        { new(1280, 720), r => r.Stretch(10), new(10, 10, 1260, 700) },
        { new(1280, 720), r => { r.AnchorMin = new(0, 1); r.AnchorMax = new(1, 1); r.Pivot = new(0.5f, 1); r.Size = new(0, 80); }, new(0, 640, 1280, 80) },
        { new(2560, 1440), r => { r.Anchor(1, 0); r.Size = new(200, 100); }, new(1080, 0, 200, 100) },
        { new(1920, 720), r => { r.Anchor(1, 0); r.Size = new(200, 100); }, new(1720, 0, 200, 100) },
        { new(1280, 1440), r => { r.Anchor(0.5f, 1); r.Size = new(200, 100); }, new(540, 1340, 200, 100) },
    };

    /// <summary>
    /// The canvas never gets smaller than 1280×720 units in these rows. A 2560×1440 screen doubles
    /// the scale and keeps 1280 units, so the right-hand box starts at 1280 - 200 = 1080; a
    /// 1920×720 screen keeps the scale and widens the canvas, giving 1920 - 200 = 1720. Size is
    /// added to the span between the anchors, which is why a width of 0 between anchors 0 and 1
    /// yields the full 1280.
    /// </summary>
    [Theory]
    [MemberData(nameof(Anchors))]
    public void Anchors_pivots_and_offsets_place_boxes_on_a_canvas_that_grows_with_the_window(Vector2 screen, Action<UiRect> setUp, Vector4 expected)
    {
        var s = new UiScene();
        s.World.ScreenSize = screen;
        var c = s.Canvas("c");
        var rect = s.World.CreateObject("r", c).Add<UiRect>(setUp);
        var box = rect.Box;
        Assert.Equal(expected, new Vector4(box.X, box.Y, box.Width, box.Height));
    }

    [Fact]
    public void A_rect_inside_another_is_placed_within_its_parents_box()
    {
        var s = new UiScene();
        var c = s.Canvas("c");
        var panel = s.World.CreateObject("panel", c);
        panel.Add<UiRect>(r => { r.Anchor(1, 0); r.Size = new Vector2(200, 100); });
        // This object has no UiRect, so the inner rect must look past it to the panel's box, x
        // 1080 to 1280, and inset that by 5.
        var group = s.World.CreateObject("plain group", panel);
        var inner = s.World.CreateObject("inner", group).Add<UiRect>(r => r.Stretch(5));
        Assert.Equal(new UiBox(1085, 5, 190, 90), inner.Box);
        // Only the grandparent changes here, yet the inner box must follow: the panel now starts
        // at 1280 - 300 = 980, so the inner one starts at 985 and is 290 wide.
        panel.GetComponent<UiRect>()!.Size = new Vector2(300, 100);
        Assert.Equal(new UiBox(985, 5, 290, 90), inner.Box);
    }
}
