using System.Numerics;
using System.Reflection;
using Roadtown.Engine.Core;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Tests.Window;

/// <summary>
/// Two scenes for the frame loop's tests: "Waiting", a red screen that says it leads to "Arrived" and loads it at the
/// end of its third frame, and "Arrived", a green one. Each has a moving cube, so the switch destroys drawn meshes.
/// </summary>
public sealed class SceneSwitchGame : IGameDefinition
{
    public const string Waiting = "Waiting";
    public const string Arrived = "Arrived";
    public const int FramesBeforeSwitch = 3;
    public static readonly Color WaitingColour = new(0.9f, 0.1f, 0.1f);
    public static readonly Color ArrivedColour = new(0.1f, 0.8f, 0.2f);

    public string FirstScene => Waiting;

    public IReadOnlyList<Assembly> ProcessAssemblies { get; } = Array.Empty<Assembly>();

    public void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Scenes.Register(Waiting, w =>
        {
            Screen(w, WaitingColour);
            w.CreateObject("Switch").Add<SwitchAfterFrames>(s => { s.Frames = FramesBeforeSwitch; s.Next = Arrived; });
        });
        world.Scenes.Register(Arrived, w => Screen(w, ArrivedColour));
    }

    private static void Screen(World world, Color colour)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0, 1, -6);
        camera.Add<Camera>(c => c.ClearColor = colour);
        var cube = world.CreateObject("Cube");
        cube.Transform.Position = new Vector3(2.5f, 1, 0);
        cube.Add<MeshRenderer>(r => { r.Mesh = Mesh.Cube; r.Material = new Material(Color.White); });
    }
}
