using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Splines;

namespace Roadtown.Game.Racing;

/// <summary>
/// A racer's progress probe on the race path ("Racing_Path"). Each physics step it moves forward along the path to
/// the point nearest its racer, looking at most <see cref="Reach"/> metres ahead and never going back, so its raw
/// path fraction (never wrapped: 2.5 is halfway round the third lap) is the racer's progress. A racer that leaves
/// the road or turns back keeps the progress it had. The probe's racer comes from its name
/// ("Challenger_Position_Trigger (1)" and "(2)" for the challengers) or its <see cref="player"/> flag; a probe
/// "(3)" follows nobody.
/// </summary>
public sealed class Challenges_Racing_Position_Vehicles : Component
{
    public const string PathName = "Racing_Path";
    public const string ProbePrefix = "Challenger_Position_Trigger (";
    public const string Challenger1 = "Challenger_1";
    public const string Challenger2 = "Challenger_2";

    /// <summary>Metres the probe looks ahead of itself for its racer each step.</summary>
    public const float Reach = 40f;

    /// <summary>Metres from the path beyond which the racer is off the course and the probe waits.</summary>
    public const float Lateral = 22f;

    private const float SearchStep = 2f;

    public Spline? spline;
    public float passedTime;
    public float rotationOffset = 0.002f;
    public bool player;
    public bool challenger_1;
    public bool challenger_2;
    public bool challenger_3;

    /// <summary>This probe belongs to a checkpoint race: it writes the two-racer place display's values.</summary>
    public bool checkpoint_race;

    private GameObject? _racer;

    protected override void OnCreated()
    {
        challenger_1 = Name == ProbePrefix + "1)";
        challenger_2 = Name == ProbePrefix + "2)";
        challenger_3 = Name == ProbePrefix + "3)";
    }

    protected override void OnFrame()
    {
        if (spline == null || spline.IsDestroyed) spline = World.Find(PathName)?.GetComponent<Spline>();
        if (spline == null) return;
        Transform.SetPositionAndRotation(spline.PositionAt(passedTime), spline.RotationAt(passedTime + rotationOffset));
    }

    protected override void OnPhysicsStep()
    {
        if (spline == null || spline.PointCount < 2) return;
        var racer = Racer();
        if (racer == null) return;
        Follow(racer.Transform.Position);
        Publish();
    }

    /// <summary>Moves the probe forward to the path point nearest <paramref name="racer"/>, within reach.</summary>
    public void Follow(Vector3 racer)
    {
        var path = spline!;
        float length = path.Length;
        if (length <= 1f) return;
        float step = SearchStep / length;
        int steps = (int)(Reach / SearchStep);
        float best = passedTime;
        float bestDistance = FlatDistanceSquared(path.PositionAt(passedTime), racer);
        for (int k = 1; k <= steps; k++)
        {
            float f = passedTime + k * step;
            float d = FlatDistanceSquared(path.PositionAt(f), racer);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = f;
            }
        }
        if (bestDistance <= Lateral * Lateral) passedTime = best;
    }

    private void Publish()
    {
        if (checkpoint_race)
        {
            if (player) Position_Controller.player_position = passedTime;
            else if (challenger_1) Position_Controller.challenger_position = passedTime;
            return;
        }
        if (player) Challenges_Racing_Position.player_position = passedTime;
        else if (challenger_1) Challenges_Racing_Position.challenger_1_position = passedTime;
        else if (challenger_2) Challenges_Racing_Position.challenger_2_position = passedTime;
    }

    private GameObject? Racer()
    {
        if (_racer != null && !_racer.IsDestroyed && _racer.ActiveInHierarchy) return _racer;
        _racer = player ? RaceTargets.PlayerVehicleCollider(World)
            : challenger_1 ? World.Find(Challenger1)
            : challenger_2 ? World.Find(Challenger2)
            : null;
        return _racer;
    }

    private static float FlatDistanceSquared(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return dx * dx + dz * dz;
    }
}
