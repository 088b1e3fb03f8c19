namespace Roadtown.Kits.Ai;

/// <summary>Pure rules of a computer driver: how far to steer and how fast a bend may be taken.</summary>
public static class AiDecision
{
    /// <summary>Lowest speed the driver plans for a hairpin, m/s.</summary>
    public const float SlowestBend = 6f;

    /// <summary>Steering input (-1..1, positive right) that points a vehicle heading <paramref name="forward"/> at <paramref name="toGoal"/>.</summary>
    public static float SteerTowards(System.Numerics.Vector3 forward, System.Numerics.Vector3 toGoal, float steerLockDegrees)
    {
        float angle = SignedAngle(forward, toGoal);
        return Math.Clamp(angle / MathF.Max(steerLockDegrees, 1f), -1f, 1f);
    }

    /// <summary>Signed angle on the ground from one direction to another, degrees, positive to the right.</summary>
    public static float SignedAngle(System.Numerics.Vector3 from, System.Numerics.Vector3 to)
    {
        var f = FlatHeading.Of(from);
        var t = FlatHeading.Of(to);
        var right = FlatHeading.RightOf(f);
        return MathF.Atan2(System.Numerics.Vector3.Dot(t, right), System.Numerics.Vector3.Dot(t, f)) * 180f / MathF.PI;
    }

    /// <summary>The speed (m/s) a bend of <paramref name="turnDegrees"/> may be taken at, up to <paramref name="topSpeed"/>.</summary>
    public static float BendSpeed(float turnDegrees, float topSpeed, float corneringGrip)
    {
        float turn = Math.Clamp(MathF.Abs(turnDegrees), 0f, 180f);
        if (turn < 10f) return topSpeed;
        // a street corner is taken on a curve of about 12 m; the grip caps the speed on it (v² = a r),
        // gentler bends are taken on wider curves
        float radius = 12f * 90f / turn;
        float v = MathF.Sqrt(MathF.Max(corneringGrip, 1f) * radius);
        // a driver held to a standstill (top speed 0) takes no bend faster than that
        return Math.Clamp(v, MathF.Min(SlowestBend, MathF.Max(topSpeed, 0f)), MathF.Max(topSpeed, 0f));
    }

    /// <summary>The fastest speed now (m/s) from which the driver can still slow to <paramref name="bendSpeed"/> over <paramref name="distance"/> metres.</summary>
    public static float ApproachSpeed(float bendSpeed, float distance, float deceleration) =>
        MathF.Sqrt(bendSpeed * bendSpeed + 2f * MathF.Max(deceleration, 0.1f) * MathF.Max(distance, 0f));
}
