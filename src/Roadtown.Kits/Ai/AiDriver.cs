using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Kits.Cars;
using Roadtown.Kits.Motorbikes;

namespace Roadtown.Kits.Ai;

/// <summary>
/// A computer driver for the car or the two-wheeler on its object: it drives the same controller the player drives,
/// through <see cref="CarController.ExternalInput"/> or <see cref="BikeController.ExternalInput"/>. It heads for its
/// waypoints in order, chases a target or follows one at a distance; a <see cref="Route"/> keeps it on the roads
/// (otherwise it heads straight for its goal). It slows for the bends ahead, keeps under <see cref="MaxSpeedKmh"/>,
/// and backs off and tries again when it is stuck. Decisions are taken ten times a second by
/// <see cref="NavigationStep"/> (by itself while <see cref="SelfPaced"/>, else when its owner calls it); between
/// them the controller keeps the last inputs.
/// </summary>
public sealed class AiDriver : Component
{
    /// <summary>Seconds between two decisions when the driver paces itself.</summary>
    public const float NavigationInterval = 0.1f;

    /// <summary>Within this distance of its goal the driver heads straight for it instead of asking the route.</summary>
    public const float DirectRange = 25f;

    private const float ReplanInterval = 1f;
    private const float ReplanShift = 12f;
    private const float PlanningDeceleration = 6f;

    private readonly List<Vector3> _path = new(64);
    private readonly List<Vector3> _waypoints = new(64);
    private readonly AiUnstick _unstick = new();
    private CarController? _car;
    private BikeController? _bike;
    private DriverInput _decision = DriverInput.None;
    private int _pathIndex;
    private Vector3 _plannedGoal;
    private bool _planned;
    private float _sinceReplan;
    private float _counter;
    private float _sinceStep;

    /// <summary>The driver drives; otherwise the vehicle rolls without input.</summary>
    public bool ControlEnabled { get; set; } = true;

    public AiNavigationMode Mode { get; set; } = AiNavigationMode.FollowWaypoints;

    /// <summary>What the driver chases or follows (the vehicle carrying it, when it rides in one).</summary>
    public Transform? Target { get; set; }

    /// <summary>Top speed the driver allows itself, km/h (the vehicle's own top speed still holds).</summary>
    public float MaxSpeedKmh { get; set; } = 100f;

    /// <summary>The gap a following driver keeps behind its target, metres.</summary>
    public float FollowDistance { get; set; } = 12f;

    /// <summary>How close a waypoint counts as reached, metres.</summary>
    public float WaypointRadius { get; set; } = 8f;

    /// <summary>After the last waypoint the driver starts again at the first.</summary>
    public bool LoopWaypoints { get; set; } = true;

    /// <summary>The roads the driver keeps to; null: it heads straight for its goal.</summary>
    public IRoutePlanner? Route { get; set; }

    /// <summary>The driver takes its decisions by itself ten times a second; false: its owner calls <see cref="NavigationStep"/>.</summary>
    public bool SelfPaced { get; set; } = true;

    /// <summary>The waypoint the driver heads for.</summary>
    public int WaypointIndex { get; private set; }

    /// <summary>Waypoints reached so far.</summary>
    public int WaypointsReached { get; private set; }

    public IReadOnlyList<Vector3> Waypoints => _waypoints;

    /// <summary>The points the driver is following to its goal (its route, or just the goal).</summary>
    public IReadOnlyList<Vector3> Path => _path;

    /// <summary>The inputs of the last decision.</summary>
    public DriverInput Decision => _decision;

    /// <summary>The driver is backing off an obstacle.</summary>
    public bool Reversing => _unstick.Reversing;

    /// <summary>Times it backed off since its goal last changed.</summary>
    public int UnstickAttempts => _unstick.Attempts;

    /// <summary>Decisions taken so far.</summary>
    public int Steps { get; private set; }

    /// <summary>Forward speed of the vehicle, m/s.</summary>
    public float ForwardSpeed => _car?.ForwardSpeed ?? _bike?.ForwardSpeed ?? 0f;

    public void SetWaypoints(IEnumerable<Vector3> points, bool loop = true)
    {
        ArgumentNullException.ThrowIfNull(points);
        _waypoints.Clear();
        _waypoints.AddRange(points);
        LoopWaypoints = loop;
        WaypointIndex = 0;
        WaypointsReached = 0;
        _planned = false;
    }

    /// <summary>Halts the vehicle: no steering, throttle or brake, and the handbrake if asked.</summary>
    public void Halt(bool handbrake)
    {
        _decision = new DriverInput(0f, 0f, 0f, handbrake, false);
        Feed();
    }

    /// <summary>Drops the current route so the next decision plans a new one.</summary>
    public void Replan() => _planned = false;

    protected override void OnCreated()
    {
        _car = GetComponent<CarController>();
        _bike = _car == null ? GetComponent<BikeController>() : null;
        if (_car == null && _bike == null) World.Log.Error($"{this}: no car or two-wheeler controller on '{Name}'; it cannot drive.");
    }

    protected override void OnFrame()
    {
        float dt = World.Clock.DeltaTime;
        _sinceStep += dt;
        if (SelfPaced)
        {
            _counter += dt / NavigationInterval;
            if (_counter >= 1f)
            {
                // keep the remainder, so the steps come ten times a second whatever the frame rate
                _counter = MathF.Min(_counter - 1f, 1f);
                NavigationStep();
            }
        }
        if (!ControlEnabled) _decision = DriverInput.None;
        Feed();
    }

    /// <summary>One decision: where to steer, how hard to pull or brake; then hands the inputs to the controller.</summary>
    public void NavigationStep()
    {
        float dt = Math.Clamp(_sinceStep, 0f, 0.5f);
        _sinceStep = 0f;
        Steps++;
        if (!ControlEnabled || (_car == null && _bike == null))
        {
            _decision = DriverInput.None;
            Feed();
            return;
        }
        if (!TryGoal(out var goal))
        {
            _decision = DriverInput.Parked;
            Feed();
            return;
        }
        _sinceReplan += dt;
        var position = Transform.Position;
        var forward = FlatHeading.Of(Transform.Forward);
        if (!_planned || _sinceReplan >= ReplanInterval || Vector3.DistanceSquared(goal, _plannedGoal) > ReplanShift * ReplanShift)
            Plan(position, forward, goal);
        else _path[^1] = goal;
        Advance(position, forward);
        _decision = Decide(position, forward, goal, dt);
        Feed();
    }

    private bool TryGoal(out Vector3 goal)
    {
        goal = default;
        if (Mode == AiNavigationMode.FollowWaypoints)
        {
            if (_waypoints.Count == 0) return false;
            if (WaypointIndex >= _waypoints.Count) return false;
            if (Vector3.DistanceSquared(Flat(Transform.Position), Flat(_waypoints[WaypointIndex])) < WaypointRadius * WaypointRadius)
            {
                WaypointsReached++;
                WaypointIndex++;
                if (WaypointIndex >= _waypoints.Count)
                {
                    if (!LoopWaypoints) return false;
                    WaypointIndex = 0;
                }
                _planned = false;
            }
            goal = _waypoints[WaypointIndex];
            return true;
        }
        var target = Target;
        if (target == null || target.GameObject.IsDestroyed) return false;
        // a target carried by a vehicle (a rider, a passenger) is caught by catching the vehicle
        var carrier = target.Root;
        goal = carrier.Position;
        var body = carrier.GameObject.GetComponent<Rigidbody>();
        if (body != null && Mode == AiNavigationMode.ChaseTarget)
        {
            // aim where the target will be by the time the driver gets there, looking at most a second ahead
            float distance = Vector3.Distance(Flat(goal), Flat(Transform.Position));
            float lead = Math.Clamp(distance / MathF.Max(MathF.Abs(ForwardSpeed), 5f), 0f, 1f);
            goal += Flat(body.Velocity) * lead;
        }
        return true;
    }

    private void Plan(Vector3 position, Vector3 forward, Vector3 goal)
    {
        _sinceReplan = 0f;
        _plannedGoal = goal;
        _planned = true;
        _pathIndex = 0;
        bool routed = Route != null && Vector3.DistanceSquared(Flat(position), Flat(goal)) > DirectRange * DirectRange
            && Route.Plan(position, forward, goal, _path) && _path.Count > 0;
        if (!routed)
        {
            _path.Clear();
            _path.Add(goal);
        }
        else _path[^1] = goal;
    }

    private void Advance(Vector3 position, Vector3 forward)
    {
        float reach = MathF.Max(5f, MathF.Abs(ForwardSpeed) * 0.5f);
        while (_pathIndex < _path.Count - 1)
        {
            var point = _path[_pathIndex];
            var toPoint = Flat(point - position);
            float distance = toPoint.Length();
            var leg = Flat(_path[_pathIndex + 1] - point);
            // beyond it along the next leg, or close by and already behind: either way it is done with
            bool passed = distance < 15f && (Vector3.Dot(-toPoint, leg) > 0f || Vector3.Dot(toPoint, forward) < 0f);
            if (distance > reach && !passed) break;
            _pathIndex++;
        }
    }

    private DriverInput Decide(Vector3 position, Vector3 forward, Vector3 goal, float dt)
    {
        var aim = _path[_pathIndex];
        var toAim = Flat(aim - position);
        float lock_ = SteerLock();
        float steer = AiDecision.SteerTowards(forward, toAim, lock_);
        float vF = ForwardSpeed;

        float desired = DesiredSpeed(position, forward, toAim, goal);
        bool wantsForward = desired > 0.5f;
        if (_unstick.Step(wantsForward, vF, dt)) _planned = false;
        if (_unstick.Reversing) return new DriverInput(0f, 1f, -steer, false, false);

        if (desired < 0.3f && MathF.Abs(vF) < 0.5f) return new DriverInput(0f, 0f, steer, true, false);
        float error = desired - vF;
        if (error > 0.5f) return new DriverInput(Math.Clamp(error / 3f, 0.3f, 1f), 0f, steer, false, false);
        if (error < -1.5f && vF > 0.5f) return new DriverInput(0f, Math.Clamp(-error / 4f, 0.2f, 1f), steer, false, false);
        return new DriverInput(desired > 0.3f ? 0.15f : 0f, 0f, steer, false, false);
    }

    /// <summary>The speed (m/s) to drive at now: the top speed, the bends ahead, a sharp turn, and the gap when following.</summary>
    private float DesiredSpeed(Vector3 position, Vector3 forward, Vector3 toAim, Vector3 goal)
    {
        float top = MathF.Min(MathF.Max(MaxSpeedKmh, 0f), TopSpeedKmh()) / 3.6f;
        float grip = CorneringGrip();
        float desired = top;
        float distance = toAim.Length();
        var legIn = toAim;
        for (int k = _pathIndex; k < _path.Count - 1 && k < _pathIndex + 3; k++)
        {
            var legOut = Flat(_path[k + 1] - _path[k]);
            float bend = AiDecision.BendSpeed(AiDecision.SignedAngle(legIn, legOut), top, grip);
            desired = MathF.Min(desired, AiDecision.ApproachSpeed(bend, distance, PlanningDeceleration));
            distance += legOut.Length();
            legIn = legOut;
        }
        if (_path.Count - 1 - _pathIndex < 3 && TryWaypointAfterGoal(out var next))
        {
            var legOut = Flat(next - _path[^1]);
            float bend = AiDecision.BendSpeed(AiDecision.SignedAngle(legIn, legOut), top, grip);
            desired = MathF.Min(desired, AiDecision.ApproachSpeed(bend, distance, PlanningDeceleration));
        }
        if (MathF.Abs(AiDecision.SignedAngle(forward, toAim)) > 60f) desired = MathF.Min(desired, 7f);
        if (Mode == AiNavigationMode.FollowTarget)
        {
            float gap = Flat(goal - position).Length() - FollowDistance;
            desired = gap <= 0f ? 0f : MathF.Min(desired, MathF.Sqrt(2f * PlanningDeceleration * gap));
        }
        return desired;
    }

    /// <summary>The waypoint after the one the driver heads for, the bend it must take there.</summary>
    private bool TryWaypointAfterGoal(out Vector3 next)
    {
        next = default;
        if (Mode != AiNavigationMode.FollowWaypoints || _waypoints.Count < 2) return false;
        int k = WaypointIndex + 1;
        if (k >= _waypoints.Count)
        {
            if (!LoopWaypoints) return false;
            k = 0;
        }
        next = _waypoints[k];
        return true;
    }

    private void Feed()
    {
        if (_car != null) _car.ExternalInput = _decision;
        else if (_bike != null) _bike.ExternalInput = _decision;
    }

    private float SteerLock()
    {
        float vF = ForwardSpeed;
        if (_car != null) return SteeringLock.At(_car.Setup, vF);
        if (_bike != null) return SteeringLock.At(_bike.Setup, vF);
        return 30f;
    }

    private float TopSpeedKmh() => _car?.Setup.TopSpeedKmh ?? _bike?.Setup.TopSpeedKmh ?? 100f;

    private float CorneringGrip() => _car?.Setup.CorneringGrip ?? _bike?.Setup.CorneringGrip ?? 8f;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
