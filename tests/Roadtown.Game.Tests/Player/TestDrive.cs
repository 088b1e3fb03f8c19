using System.Numerics;
using Roadtown.Content.Vehicles;
using Roadtown.Engine.Input;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Player;
using Roadtown.Kits.Cars;
using Roadtown.Kits.Motorbikes;

namespace Roadtown.Game.Tests.Player;

/// <summary>
/// One of the player's vehicles taken out in the day city as a player would: walked up to, entered with E, then
/// driven by the keys. While it drives it watches the ride: the lowest and highest the vehicle got, how far it
/// tipped, how often its wheels left the road and the fastest it went. The streets are its own: the computer cars
/// (the police, and the suspect of a police vehicle's pursuit) are taken away.
/// </summary>
internal sealed class TestDrive
{
    private readonly Rigidbody _body;
    private readonly CarController? _car;
    private readonly BikeController? _bike;

    public TestDrive(int number)
    {
        Model = PlayerVehicleCatalogue.Get(number);
        City = CityRun.With(number).WithoutComputerCars();
        if (Model.UsesBikeKit) City.MountBike();
        else City.SeatInCar();
        City.Frames(1);
        _body = Vehicle.GetComponent<Rigidbody>()!;
        _car = Vehicle.GetComponent<CarController>();
        _bike = Vehicle.GetComponent<BikeController>();
    }

    public PlayerVehicleModel Model { get; }
    public CityRun City { get; }
    public Roadtown.Engine.Core.GameObject Vehicle => City.Vehicle;
    public Vector3 Position => Vehicle.Transform.Position;

    /// <summary>Speed of the body, km/h.</summary>
    public float Kmh => _body.Velocity.Length() * 3.6f;

    /// <summary>Signed speed along the vehicle's heading, km/h (negative backwards).</summary>
    public float ForwardKmh => Vector3.Dot(_body.Velocity, Vehicle.Transform.Forward) * 3.6f;

    public float Heading => Vehicle.Transform.EulerAngles.Y;

    public bool Grounded => _car?.Grounded ?? _bike!.grounded;

    /// <summary>The player is in this vehicle's seat or saddle.</summary>
    public bool Seated => Model.UsesBikeKit ? CameraNCanvasController.driving_moto : CameraNCanvasController.driving_car;

    public Watch Ride { get; private set; } = new();

    /// <summary>Called after every frame the drive runs.</summary>
    public Action? EachFrame { get; set; }

    /// <summary>Starts a fresh record of the ride.</summary>
    public void Watching() => Ride = new Watch();

    /// <summary>Holds exactly the given keys (of W, S, A, D and the handbrake's Space; the others up) for <paramref name="seconds"/>.</summary>
    public void Keys(float seconds, params Key[] keys)
    {
        Press(keys);
        Run(City.Host.FramesFor(seconds));
    }

    /// <summary>Holds the given keys until <paramref name="done"/> holds; false when <paramref name="limit"/> seconds pass first.</summary>
    public bool KeysUntil(Func<bool> done, float limit, params Key[] keys)
    {
        Press(keys);
        int frames = City.Host.FramesFor(limit);
        for (int i = 0; i < frames && !done(); i++) Run(1);
        return done();
    }

    /// <summary>Puts the vehicle, standing still, at <paramref name="at"/> facing <paramref name="yaw"/> degrees (0 north, 90 east).</summary>
    public void LineUp(Vector3 at, float yaw)
    {
        Press();
        Vehicle.Transform.SetPositionAndRotation(at, Euler.Yaw(yaw));
        _body.Velocity = Vector3.Zero;
        _body.AngularVelocity = Vector3.Zero;
        City.Frames(30);
    }

    /// <summary>The world box of the vehicle's body collider.</summary>
    public Content.City.CityScan.Box BodyBox() =>
        Content.City.CityScan.WorldBox(Vehicle.FindChild(PlayerVehicleBuilder.BodyColliderName)!.GetComponent<BoxCollider>()!);

    /// <summary>The live driving camera stands inside the vehicle's body (with a hand's breadth to spare).</summary>
    public bool CameraInside()
    {
        var camera = City.World.FindComponent<Camera>();
        if (camera == null) return false;
        var local = Vehicle.Transform.InverseTransformPoint(camera.Transform.Position);
        var body = Model.Body;
        var half = body.ColliderSize / 2f + new Vector3(0.1f);
        var d = local - body.ColliderCenter;
        return MathF.Abs(d.X) < half.X && MathF.Abs(d.Y) < half.Y && MathF.Abs(d.Z) < half.Z;
    }

    private void Press(params Key[] keys)
    {
        foreach (var key in new[] { Key.W, Key.S, Key.A, Key.D, Key.Space }) City.Hold(key, keys.Contains(key));
    }

    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            City.Host.StepFrame();
            Ride.Add(Position.Y, Vehicle.Transform.Up.Y, Grounded, Kmh, CameraInside());
            EachFrame?.Invoke();
        }
    }

    /// <summary>What a stretch of driving looked like.</summary>
    public sealed class Watch
    {
        public float LowestY { get; private set; } = float.MaxValue;
        public float HighestY { get; private set; } = float.MinValue;

        /// <summary>Smallest upward share of the vehicle's up axis (1 upright, 0 on its side).</summary>
        public float LeastUpright { get; private set; } = 1f;

        public int AirborneFrames { get; private set; }
        public int Frames { get; private set; }
        public float FastestKmh { get; private set; }

        /// <summary>Frames in which the driving camera stood inside the vehicle.</summary>
        public int CameraInsideFrames { get; private set; }

        public void Add(float y, float up, bool grounded, float kmh, bool cameraInside)
        {
            if (cameraInside) CameraInsideFrames++;
            LowestY = MathF.Min(LowestY, y);
            HighestY = MathF.Max(HighestY, y);
            LeastUpright = MathF.Min(LeastUpright, up);
            if (!grounded) AirborneFrames++;
            Frames++;
            FastestKmh = MathF.Max(FastestKmh, kmh);
        }

        public override string ToString() =>
            $"height {LowestY:0.00}..{HighestY:0.00} m, least upright {LeastUpright:0.00}, airborne {AirborneFrames}/{Frames} frames, camera inside {CameraInsideFrames}, fastest {FastestKmh:0} km/h";
    }
}
