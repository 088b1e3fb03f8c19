using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Game.Core;
using Roadtown.Kits.Motorbikes;

namespace Roadtown.Game.Player;

/// <summary>
/// A trigger on the front of a BMX or board, below its root: a solid collider running into it (the walking
/// character's "Player_Collider" aside) throws this board's rider off, but only while the player rides this board;
/// a parked board that something rolls into stays as it is.
/// </summary>
public sealed class BMX_CrashTrigger : Component
{
    public const string WalkerColliderName = "Player_Collider";

    /// <summary>This trigger belongs to a skateboard (else a BMX).</summary>
    public bool skate;

    private Skate_Animations_New? _rider;
    private BikeController? _bike;

    protected override void OnFrame()
    {
        _bike ??= GetComponentInParent<BikeController>();
        if (_bike != null) _rider ??= _bike.GetComponentInChildren<Skate_Animations_New>(includeInactive: true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger || !other.Enabled || other.Name == WalkerColliderName) return;
        if (!Controller.can_play || _bike == null || !_bike.canControl || _rider == null) return;
        if (other.AttachedBody != null && other.AttachedBody.GameObject == _bike.GameObject) return;
        _rider.crashed = true;
    }
}
