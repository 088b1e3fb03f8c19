using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Game.Player;

/// <summary>
/// A brake light on a light flare of the player's car: full brightness while the brake is pressed (and then seen by
/// day too), 0.36 otherwise (a tail lamp, seen only at night).
/// </summary>
public sealed class Braking : Component
{
    public const float Dimmed = 0.36f;

    /// <summary>The brake pedal is pressed.</summary>
    [WrittenBy("Game/Player")]
    public static bool braking = false;

    private LightFlare? _flare;
    private bool _nightOnly;

    protected override void OnCreated()
    {
        _flare = GetComponent<LightFlare>();
        if (_flare != null) _nightOnly = _flare.NightOnly;
    }

    protected override void OnPhysicsStep()
    {
        var flare = _flare;
        if (flare == null) return;
        flare.Brightness = braking ? 1f : Dimmed;
        flare.NightOnly = _nightOnly && !braking;
    }
}
