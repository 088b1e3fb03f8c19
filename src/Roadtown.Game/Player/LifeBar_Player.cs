using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Game.Player;

/// <summary>On the walking character: a computer police car that touches it kills it outright.</summary>
public sealed class LifeBar_Player : Component
{
    protected override void OnCollision(Collision collision)
    {
        if (PoliceContact.IsPolice(collision)) LifeBar.life -= 100f;
    }
}
