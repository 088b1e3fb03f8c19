namespace Roadtown.Desktop.Input;

/// <summary>Turns raw stick travel into input values: a dead zone at rest, then the full -1..1 range.</summary>
public static class StickShaping
{
    public static float ApplyDeadZone(float raw, float deadZone)
    {
        if (!float.IsFinite(raw)) return 0;
        float magnitude = MathF.Abs(raw);
        if (magnitude <= deadZone) return 0;
        float scaled = (Math.Min(magnitude, 1f) - deadZone) / (1f - deadZone);
        return MathF.CopySign(scaled, raw);
    }
}
