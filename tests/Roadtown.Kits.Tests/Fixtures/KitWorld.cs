/*
 * Gives each test a fresh world with ground and a host whose values it can set and read. The
 * constructor resets process-wide state, installs the host in the static KitHost slots and only
 * then creates the world. Tests add vehicles with Car or Bike, change input on World.Input and
 * advance time with Frames, Seconds or Until, all of which step by FrameTime. Because KitHost is
 * static, a test must dispose its KitWorld so that the host does not linger into the next one.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Physics;
using Roadtown.Kits.Cars;
using Roadtown.Kits.Motorbikes;

namespace Roadtown.Kits.Tests.Fixtures;

/// <summary>
/// A small fixture scene for the kits: flat ground, optional walls, and vehicles built like the game's own
/// (body on the root, box collider on a child, origin at the wheels' contact point). Installs a recording host.
/// </summary>
public sealed class KitWorld : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public KitWorld()
    {
        // This has to come before the KitHost assignments below, since it resets static fields of
        // the same assembly and could wipe them.
        ProcessFields.ResetToLaunchValues(new[] { typeof(KitHost).Assembly });
        Host = new RecordingKitHost();
        KitHost.Settings = Host;
        KitHost.Reports = Host;
        KitHost.Camera = Host;
        World = new World(new WorldServices { Exceptions = ExceptionPolicy.Rethrow });
        var ground = World.CreateObject("Ground");
        ground.Transform.LocalScale = new Vector3(4000, 1, 4000);
        // The box is 0.2 thick and centred at -0.1, so its top face lies exactly at y = 0, where
        // vehicles and figures are placed by default.
        ground.Add<BoxCollider>(b => { b.Size = new Vector3(1, 0.2f, 1); b.Center = new Vector3(0, -0.1f, 0); });
    }

    public World World { get; }
    public RecordingKitHost Host { get; }

    public GameObject Wall(string name, Vector3 centre, Vector3 size)
    {
        var wall = World.CreateObject(name);
        wall.Transform.Position = centre;
        wall.Add<BoxCollider>(b => b.Size = size);
        return wall;
    }

    /// <summary>
    /// Control is not switched on here: a test that wants to drive sets canControl itself. The
    /// rigidbody takes its mass from the same setup the controller uses, so the two agree. A lower
    /// clearance also lowers the suspension probe, which starts at three quarters of it, 0.315 by
    /// default.
    /// </summary>
    public CarController Car(CarSetup? setup = null, Vector3? at = null, string name = "Car", float clearance = 0.42f, Vector3? size = null)
    {
        CarController car = null!;
        World.Build(() =>
        {
            var root = World.CreateObject(name);
            root.Transform.Position = at ?? Vector3.Zero;
            var s = setup ?? new CarSetup();
            root.Add<Rigidbody>(b => { b.Mass = s.Mass; b.FreezeTilt = true; });
            car = root.Add<CarController>(c => c.Setup = s);
            car.Suspension.ProbeStart = clearance * 0.75f;
            BodyCollider(root, size ?? new Vector3(1.8f, 1.45f, 4.2f), clearance);
        });
        return car;
    }

    public BikeController Bike(BikeSetup? setup = null, Vector3? at = null, string name = "Bike")
    {
        BikeController bike = null!;
        World.Build(() =>
        {
            var root = World.CreateObject(name);
            root.Transform.Position = at ?? Vector3.Zero;
            var s = setup ?? new BikeSetup();
            root.Add<Rigidbody>(b => { b.Mass = s.Mass; b.FreezeTilt = true; });
            var looks = World.CreateObject("Body", root);
            bike = root.Add<BikeController>(c => { c.Setup = s; c.Body = looks.Transform; });
            bike.Suspension.ProbeStart = 0.3f;
            BodyCollider(root, new Vector3(0.8f, 1.2f, 2.1f), 0.4f);
        });
        return bike;
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) World.Frame(FrameTime);
    }

    /// <summary>
    /// Rounds up to whole frames, so even 0.01 seconds runs one frame.
    /// </summary>
    public void Seconds(float s) => Frames((int)MathF.Ceiling(s / FrameTime));

    /// <summary>Runs frames until <paramref name="done"/> holds or <paramref name="limit"/> seconds pass; returns the seconds taken.</summary>
    public float Until(Func<bool> done, float limit)
    {
        float t = 0;
        while (t < limit)
        {
            // The condition is tested before each frame, so one that already holds returns 0
            // without advancing the world. Infinity marks a timeout.
            if (done()) return t;
            World.Frame(FrameTime);
            t += FrameTime;
        }
        return done() ? t : float.PositiveInfinity;
    }

    public void Dispose() => KitHost.Reset();

    private void BodyCollider(GameObject root, Vector3 size, float clearance)
    {
        var collider = World.CreateObject("Player_Collider", root);
        // The box fills the space from the clearance up to size.Y. With the default car, 1.45 -
        // 0.42 gives a height of 1.03 centred at 0.935, so it spans 0.42 to 1.45 above the wheels'
        // contact point.
        float height = size.Y - clearance;
        collider.Add<BoxCollider>(b => { b.Size = new Vector3(size.X, height, size.Z); b.Center = new Vector3(0, clearance + height / 2, 0); });
    }
}
