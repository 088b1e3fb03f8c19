using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Game.Player;

/// <summary>
/// On each of the player's vehicles: a computer police car ramming it costs health by the vehicle's kind (car 6,
/// motorbike 15, BMX or skateboard 200), unless the player drives a police vehicle. The car is recognised by its
/// root or its body collider, so a hit on either counts.
/// </summary>
public sealed class LifeBar_Vehicles : Component
{
    public bool car = true;
    public bool moto = false;
    public bool bmx = false;
    public bool skate = false;

    /// <summary>Health a ram costs with the flags set.</summary>
    public float Damage => (car ? 6f : 0f) + (moto ? 15f : 0f) + (bmx ? 200f : 0f) + (skate ? 200f : 0f);

    protected override void OnCollision(Collision collision)
    {
        if (Vehicle_Type.isPolice || !PoliceContact.IsPolice(collision)) return;
        LifeBar.life -= Damage;
    }
}
