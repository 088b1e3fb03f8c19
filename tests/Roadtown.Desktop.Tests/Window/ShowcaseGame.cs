/*
 * Builds one fixed scene in code, with known shapes, colours and positions that a test can look
 * for in a screenshot. Register only hands Build to the world under SceneName, the same name
 * FirstScene returns, so Night must be set when the game object is created. Build sets the
 * lighting, places the cameras, scenery and flares, and ends with BuildInterface. Solid is the
 * shared helper for the mesh objects.
 */
using System.Numerics;
using System.Reflection;
using Roadtown.Engine.Core;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Input;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Ui;

namespace Roadtown.Desktop.Tests.Window;

/// <summary>
/// A small stand-in game for the windowed tests: a camera looking along +Z over a ground, a red cube on the
/// right (+X), a blue sphere on the left, merged scenery with textures, street lights, and an interface.
/// </summary>
public sealed class ShowcaseGame : IGameDefinition
{
    public const string SceneName = "Showcase";
    /// <summary>
    /// Red and Blue each have one channel far above the other two, so the objects can still be told
    /// by the ratio of their channels when lighting dims them.
    /// </summary>
    public static readonly Color Red = new(0.95f, 0.1f, 0.1f);
    public static readonly Color Blue = new(0.1f, 0.2f, 0.95f);

    public bool Night { get; init; }

    public string FirstScene => SceneName;

    public IReadOnlyList<Assembly> ProcessAssemblies { get; } = Array.Empty<Assembly>();

    public void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Scenes.Register(SceneName, Build);
    }

    private void Build(World world)
    {
        if (Night) world.Lighting.SetNight();
        else world.Lighting.SetDay();

        var cam = world.CreateObject("Main Camera");
        // The camera stays at x = 0 and is turned only about the x axis, so the sign of an
        // object's x decides which half of the picture it falls in.
        cam.Transform.Position = new Vector3(0, 3, -10);
        cam.Transform.Rotation = Euler.FromDegrees(8, 0, 0);
        cam.Add<Camera>(c => c.FieldOfView = 60);
        var map = world.CreateObject("Minimap Camera");
        map.Transform.Position = new Vector3(0, 60, 10);
        map.Transform.Rotation = Euler.FromDegrees(90, 0, 0);
        // The viewport is given in fractions of the window: at 1280 pixels wide, 0.02 and 0.2 put
        // the map about 26 pixels from the left and make it 256 wide.
        map.Add<Camera>(c => { c.Orthographic = true; c.OrthographicSize = 30; c.Viewport = new Vector4(0.02f, 0.3f, 0.2f, 0.3f); c.Depth = 5; });

        Solid(world, "Ground", Mesh.Plane, new Vector3(0, 0, 20), new Vector3(80, 1, 80), new Color(0.5f, 0.5f, 0.5f), "asphalt", isStatic: true, scale: new Vector2(8, 8));
        // The centre height is half the thickness, so the road's top lies at 0.04, clear of the
        // ground. Two surfaces at the same height would flicker.
        Solid(world, "Road", Mesh.Cube, new Vector3(0, 0.02f, 20), new Vector3(8, 0.04f, 80), Color.White, "road", isStatic: true, scale: new Vector2(1, 8));
        Solid(world, "Right Cube", Mesh.Cube, new Vector3(3, 1, 0), new Vector3(2, 2, 2), Red, null, isStatic: false);
        Solid(world, "Left Sphere", Mesh.Sphere, new Vector3(-3, 1, 0), new Vector3(2, 2, 2), Blue, null, isStatic: false);
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -12 : 12;
            // The integer division pairs the buildings: 0 and 1 stand at z = 14, 2 and 3 at z =
            // 30, with even numbers on the left and odd ones on the right.
            float z = 14 + (i / 2) * 16;
            var building = Solid(world, "Building " + i, Mesh.Cube, new Vector3(x, 8, z), new Vector3(10, 16, 12), new Color(0.85f, 0.8f, 0.7f), "windows", isStatic: true, scale: new Vector2(4, 6));
            // Solid gives each object a new Material, so this switches on the night glow for this
            // building alone. The component is there because Solid has just added it.
            building.GetComponent<MeshRenderer>()!.Material.EmitsAtNight = true;
        }
        Solid(world, "Ramp", Mesh.Wedge, new Vector3(0, 0.5f, 8), new Vector3(3, 1, 3), Color.Yellow, "stripes", isStatic: false);
        Solid(world, "Post", Mesh.Cylinder, new Vector3(5, 1.5f, 6), new Vector3(0.3f, 3, 0.3f), Color.Gray, null, isStatic: true);
        // The cone's red is only twice its green. A test that looks for the red cube by colour
        // must ask for a higher ratio, or the cone at negative x would pull the result to the
        // left.
        Solid(world, "Cone", Mesh.Cone, new Vector3(-1.5f, 0.4f, -2), new Vector3(0.6f, 0.8f, 0.6f), new Color(1f, 0.5f, 0.1f), null, isStatic: false);
        Solid(world, "Walker", Mesh.Capsule, new Vector3(1.2f, 1, -3), new Vector3(1, 2, 1), Color.Green, null, isStatic: false);
        var lamp = world.CreateObject("Lamp");
        // The post is 3 high, so the flare sits just above its top.
        lamp.Transform.Position = new Vector3(5, 3.1f, 6);
        lamp.Add<LightFlare>(f => { f.Color = new Color(1f, 0.85f, 0.5f); f.Size = 0.6f; f.NightOnly = true; });
        var headlight = world.CreateObject("Headlight");
        headlight.Transform.Position = new Vector3(-3, 0.8f, 2);
        headlight.Add<LightFlare>(f => { f.Color = Color.White; f.Size = 0.3f; f.NightOnly = true; f.CastsBeam = true; });

        BuildInterface(world);
    }

    /// <summary>
    /// Creates an object with a mesh and its own material, and returns it for further changes. A
    /// null texture leaves the plain colour, and a null scale becomes one repeat in each direction.
    /// Pass isStatic as true only for objects that stay where they are placed.
    /// </summary>
    private static GameObject Solid(World world, string name, Mesh mesh, Vector3 position, Vector3 size, Color color, string? texture, bool isStatic, Vector2? scale = null)
    {
        var obj = world.CreateObject(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = size;
        obj.Add<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = new Material(color) { Texture = texture, TextureScale = scale ?? Vector2.One };
            r.Static = isStatic;
        });
        return obj;
    }

    private static void BuildInterface(World world)
    {
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var play = world.CreateObject("Button_Play", canvas);
        // Anchors run from 0 to 1 across the parent, with y growing downwards. An element anchored
        // at 1 therefore needs a negative offset to move inwards from that edge, and one anchored
        // at 0 a positive offset.
        play.Add<UiRect>(r => { r.Anchor(0, 1); r.Offset = new Vector2(40, -40); r.Size = new Vector2(260, 90); });
        play.AddComponent<Image>();
        play.Add<Button>(b => b.Hotkey = Key.Enter);
        var label = world.CreateObject("Label", play);
        label.Add<UiRect>(r => r.Stretch());
        label.Add<Text>(t => { t.Value = "PLAY"; t.FontSize = 40; });
        var coins = world.CreateObject("Coins", canvas);
        coins.Add<UiRect>(r => { r.Anchor(1, 0); r.Offset = new Vector2(-30, 30); r.Size = new Vector2(240, 70); });
        coins.Add<Image>(i => i.Color = new Color(0, 0, 0, 0.45f));
        var coin = world.CreateObject("Coin Icon", coins);
        coin.Add<UiRect>(r => { r.Anchor(0, 0.5f); r.Offset = new Vector2(10, 0); r.Size = new Vector2(56, 56); });
        coin.Add<Image>(i => i.Sprite = "coin");
        var amount = world.CreateObject("Coin Amount", coins);
        amount.Add<UiRect>(r => { r.Anchor(1, 0.5f); r.Offset = new Vector2(-14, 0); r.Size = new Vector2(150, 60); });
        amount.Add<Text>(t => { t.Value = "12 500"; t.FontSize = 34; t.Align = TextAlign.Right; t.Color = Color.Yellow; });
        var slider = world.CreateObject("Sensitivity", canvas);
        slider.Add<UiRect>(r => { r.Anchor(0.5f, 1); r.Offset = new Vector2(0, -40); r.Size = new Vector2(360, 40); });
        slider.Add<Slider>(s => s.Value = 0.6f);
        string[] icons = { "lock", "star", "gear", "pause", "car", "truck", "pizza", "trophy", "gift", "horn", "nitro", "map" };
        for (int i = 0; i < icons.Length; i++)
        {
            var icon = world.CreateObject("Icon " + icons[i], canvas);
            // A for loop has one variable shared by all its passes, so the lambdas capture this
            // copy, which keeps its value whenever they run.
            int index = i;
            // Six icons fill a row, counted from the right and upwards, 74 apart for a size of 64,
            // which leaves gaps of 10. Icon 7 is in column 1 of row 1, at offset (-104, -104).
            icon.Add<UiRect>(r => { r.Anchor(1, 1); r.Offset = new Vector2(-30 - (index % 6) * 74, -30 - (index / 6) * 74); r.Size = new Vector2(64, 64); });
            icon.Add<Image>(im => { im.Color = new Color(0.15f, 0.45f, 0.9f); im.Sprite = icons[index]; im.CornerRadius = 14; });
        }
    }
}
