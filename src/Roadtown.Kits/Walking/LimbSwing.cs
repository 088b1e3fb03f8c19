using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Physics;

namespace Roadtown.Kits.Walking;

/// <summary>
/// Swings a figure's legs and arms while it walks: the pivots named "Leg_L", "Leg_R", "Arm_L" and "Arm_R" below this
/// object (or, on a jointed figure, "Left_Hips", "Right_Hips", "Left_Arm" and "Right_Arm") turn about their local X, legs against each other and each arm against its leg. The stride follows the
/// ground speed of the rigid body above (one step every <see cref="StrideLength"/> metres), the swing grows from
/// walking to running, and the limbs settle back to hanging straight when the figure stands or is in the air.
/// </summary>
public sealed class LimbSwing : Component
{
    public static readonly string[] LimbNames = { "Leg_L", "Leg_R", "Arm_L", "Arm_R" };

    /// <summary>The same limbs on a jointed figure (the bones of a ragdoll), swung when the plain pivots are missing.</summary>
    public static readonly string[] BoneNames = { "Left_Hips", "Right_Hips", "Left_Arm", "Right_Arm" };

    private Transform? _legL, _legR, _armL, _armR;
    private Rigidbody? _body;
    private WalkingCharacter? _walker;

    /// <summary>Metres covered by one full stride (left and right step).</summary>
    public float StrideLength { get; set; } = 1.6f;

    /// <summary>Leg swing either side of hanging straight, degrees, when running.</summary>
    public float LegSwing { get; set; } = 38f;

    /// <summary>Arm swing either side, degrees, when running.</summary>
    public float ArmSwing { get; set; } = 32f;

    /// <summary>Ground speed (m/s) at which the swing is full.</summary>
    public float FullSwingSpeed { get; set; } = 6f;

    /// <summary>How quickly the swing follows the speed (per second).</summary>
    public float Settle { get; set; } = 8f;

    /// <summary>Stride phase, radians.</summary>
    public float Phase { get; private set; }

    /// <summary>Current share of the full swing, 0..1.</summary>
    public float Amount { get; private set; }

    protected override void OnCreated()
    {
        var names = Transform.FindDescendant(LimbNames[0]) != null ? LimbNames : BoneNames;
        _legL = Transform.FindDescendant(names[0]);
        _legR = Transform.FindDescendant(names[1]);
        _armL = Transform.FindDescendant(names[2]);
        _armR = Transform.FindDescendant(names[3]);
        _body = GetComponentInParent<Rigidbody>();
        _walker = GetComponentInParent<WalkingCharacter>();
    }

    protected override void OnDisabled()
    {
        Amount = 0f;
        Phase = 0f;
        Pose(0f);
    }

    protected override void OnFrame()
    {
        float dt = World.Clock.DeltaTime;
        if (!(dt > 0f)) return;
        float speed = GroundSpeed();
        bool airborne = _walker != null && !_walker.Grounded;
        float wanted = airborne ? 0f : Math.Clamp(speed / MathF.Max(FullSwingSpeed, 0.1f), 0f, 1f);
        if (wanted > 0f) wanted = MathF.Max(wanted, 0.35f);
        Amount += (wanted - Amount) * (1f - MathF.Exp(-Settle * dt));
        if (wanted == 0f && Amount < 0.01f) Amount = 0f;
        Phase = (Phase + speed / MathF.Max(StrideLength, 0.1f) * 2f * MathF.PI * dt) % (2f * MathF.PI);
        Pose(MathF.Sin(Phase) * Amount);
    }

    private float GroundSpeed()
    {
        if (_body == null || _body.IsDestroyed) return 0f;
        var v = _body.Velocity;
        float flat = new Vector2(v.X, v.Z).Length();
        return float.IsFinite(flat) ? flat : 0f;
    }

    private void Pose(float swing)
    {
        Turn(_legL, swing * LegSwing);
        Turn(_legR, -swing * LegSwing);
        Turn(_armL, -swing * ArmSwing);
        Turn(_armR, swing * ArmSwing);
    }

    private static void Turn(Transform? limb, float degrees)
    {
        if (limb != null && !limb.GameObject.IsDestroyed) limb.LocalRotation = Euler.FromDegrees(degrees, 0, 0);
    }
}
