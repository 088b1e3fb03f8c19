using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Game.Player;

/// <summary>A local zone: its objects are on exactly while the player ("Player_Collider") is inside; empty slots are skipped.</summary>
public sealed class City_Trigger : Component
{
    public GameObject? object_1, object_2, object_3, object_4;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name == City_Triggers.PlayerCollider) SetAll(true);
    }

    protected override void OnTriggerLeave(Collider other)
    {
        if (other.GameObject.Name == City_Triggers.PlayerCollider) SetAll(false);
    }

    private void SetAll(bool on)
    {
        Set(object_1, on);
        Set(object_2, on);
        Set(object_3, on);
        Set(object_4, on);
    }

    private static void Set(GameObject? o, bool on)
    {
        if (o != null && !o.IsDestroyed && o.ActiveSelf != on) o.SetActive(on);
    }
}
