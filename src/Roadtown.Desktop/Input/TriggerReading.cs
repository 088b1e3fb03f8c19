namespace Roadtown.Desktop.Input;

/// <summary>
/// Turns a trigger's raw axis (-1 at rest, +1 fully pulled) into 0..1. Some drivers report 0 for a trigger until it is
/// first touched, which would read as half a pull: a trigger counts only once it has been seen at rest.
/// </summary>
public sealed class TriggerReading
{
    /// <summary>Pulls below this (of the whole travel) count as rest.</summary>
    public const float DeadZone = 0.04f;

    private bool _seenAtRest;

    public float Update(float raw)
    {
        if (!float.IsFinite(raw)) return 0f;
        if (raw <= -0.9f) _seenAtRest = true;
        if (!_seenAtRest) return 0f;
        float pull = Math.Clamp((raw + 1f) / 2f, 0f, 1f);
        return pull < DeadZone ? 0f : (pull - DeadZone) / (1f - DeadZone);
    }

    public void Forget() => _seenAtRest = false;
}
