/*
 * Builds the canvas and the two camera rigs behind the small and the full map. The panels come
 * first, because the MiniMap component on the canvas receives them together with the button's
 * close icon, and the button is then bound to that component's switch method. Each camera draws
 * into a screen rectangle that has to match its panel's frame, and a MiniMapView on its rig pairs
 * the camera with that panel.
 */
using System.Numerics;
using Roadtown.Content.City.Layout;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Ui;
using Roadtown.Game.Player;

namespace Roadtown.Content.City.Life;

/// <summary>
/// The maps: a top-down view of the city round the player in the top-right corner, turning with the player, with
/// the player's arrow in its middle; its button (M) opens the full map of the whole city, which the player pans by
/// dragging, under a shaded band; the button again goes back to the small map.
/// </summary>
internal static class MinimapParts
{
    public const string CanvasName = "MiniMap_Canvas";
    public const string ButtonName = "Button_MiniMap";
    /// <summary>
    /// Side of the square map picture in canvas units; the frame is 8 larger, 4 on each side.
    /// </summary>
    public const float SmallSize = 230f;
    public const float Height = 150f;
    /// <summary>
    /// Shared by the small panel, the button and Viewport, so the picture moves with its frame when
    /// this changes.
    /// </summary>
    public const float Top = 192f;

    public static void Build(World world, CityLayout layout)
    {
        var canvas = UiKit.Canvas(world, CanvasName, CanvasOrder.Hud);
        var small = UiKit.Group(canvas, "MiniMap_1", new Vector2(SmallSize + 8, SmallSize + 8));
        UiKit.Pin(small, 1f, 0f, new Vector2(-14, Top));
        Frame(small, SmallSize + 8);
        UiKit.Icon(small, "MiniMap_Arrow", "arrow_down", Vector2.Zero, 26f, Color.Hex("#ff3b30")).Angle = 180f;

        var large = UiKit.Group(canvas, "MiniMap_2", new Vector2(1040, 560));
        UiKit.Pin(large, 0.5f, 0.5f, new Vector2(0, 30));
        Frame(large, 0);
        UiKit.Label(large, "MiniMap_Hint", "Drag to look around the city", new Vector2(0, 300), 24f);

        var full = UiKit.Group(canvas, "MiniMap_Full", new Vector2(1280, 70));
        UiKit.Pin(full, 0.5f, 0f, Vector2.Zero);
        var fade = UiKit.Group(full, "MiniMap_FadeTop", Vector2.Zero);
        fade.GetComponent<UiRect>()!.Stretch();
        var shade = fade.Add<Image>(i => { i.Color = new Color(0f, 0f, 0f, 0.55f); i.CornerRadius = 0; i.BlocksPointer = false; });
        fade.Add<MiniMap_FadeTop>(f => { f.minimap_full = full; f._image = shade; });
        UiKit.Label(full, "MiniMap_Title", "City map", Vector2.Zero, 34f);

        var button = UiKit.IconButton(canvas, ButtonName, "map", Key.M, Vector2.Zero, 64f);
        // 264 units in from the right: the frame's 238, its margin of 14 and a gap of 12 between
        // frame and button.
        UiKit.Pin(button.GameObject, 1f, 0f, new Vector2(-(SmallSize + 8 + 14 + 12), Top));
        var back = UiKit.Icon(button.GameObject, "Image_Small_Map", "close", Vector2.Zero, 36f);

        var map = canvas.Add<MiniMap>(m =>
        {
            m.minimap_1 = small;
            m.minimap_2 = large;
            m.minimap_full = full;
            m.button_image = back.GameObject;
        });
        button.Bind(map, nameof(MiniMap.MiniMap_Switch));

        var rig = world.CreateObject("MiniMap_Camera_Rig");
        rig.Add<MiniMap_CameraFollow>();
        var camera = world.CreateObject("MiniMap_Camera", rig);
        camera.Transform.LocalPosition = new Vector3(0, Height, 0);
        camera.Transform.LocalRotation = Euler.FromDegrees(new Vector3(90f, 0, 0));
        camera.Add<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 80f;
            c.Near = 1f;
            // The camera hangs Height above its rig looking straight down, so this reaches 50 m
            // below the rig.
            c.Far = Height + 50f;
            c.Depth = 1f;
            c.RenderEvery = 3;
            c.Viewport = Viewport(small.GetComponent<UiRect>()!, world);
        });
        rig.Add<MiniMapView>(v => { v.view = camera; v.shownBy = small; });

        var fullRig = world.CreateObject("MiniMap_Full_Rig");
        fullRig.Transform.Position = new Vector3(layout.Bounds.Centre.X, 0, layout.Bounds.Centre.Z);
        var fullCamera = world.CreateObject("MiniMap_Camera_Full", fullRig);
        fullCamera.Transform.LocalRotation = Euler.FromDegrees(new Vector3(90f, 0, 0));
        fullCamera.Add<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 420f;
            c.Near = 1f;
            c.Far = Height + 50f;
            c.Depth = 2f;
            c.RenderEvery = 2;
            // The large panel's picture inside an edge of 4: 1040 by 560, centred 30 below the
            // middle of the canvas, starts at (120, 110), hence 124, 114 and 1032 by 552. Change
            // these with the panel's size or pin.
            c.Viewport = new Vector4(124f / 1280f, 114f / 720f, 1032f / 1280f, 552f / 720f);
        });
        fullCamera.Add<Minimap_Camera_Full>(f => f.home = new Vector3(0, Height, 0));
        // Only the camera object is switched off; its view component goes on the rig, which stays
        // active.
        fullCamera.SetActive(false);
        fullRig.Add<MiniMapView>(v => { v.view = fullCamera; v.shownBy = large; });
    }

    private static void Frame(GameObject group, float size)
    {
        // The clear fill leaves just the outline, so the map picture is not tinted, and the frame
        // does not block the pointer.
        var edge = group.Add<Image>(i => { i.Color = new Color(0f, 0f, 0f, 0f); i.Outline = Palette.PanelEdge; i.CornerRadius = 6; i.BlocksPointer = false; });
        _ = edge;
        _ = size;
    }

    /// <summary>The screen share (0..1) of the small map's frame on the reference 1280×720 canvas, inside its edge.</summary>
    private static Vector4 Viewport(UiRect rect, World world)
    {
        _ = rect;
        _ = world;
        // x = 1280 - 14 - 4 - 230 = 1032 and y = 192 + 4 = 196, so the shares are about 0.806,
        // 0.272, 0.180 and 0.319. The 14 repeats the panel's pin offset and the 4 its edge.
        float x = 1280f - 14f - 4f - SmallSize, y = Top + 4f;
        return new Vector4(x / 1280f, y / 720f, SmallSize / 1280f, SmallSize / 720f);
    }
}
