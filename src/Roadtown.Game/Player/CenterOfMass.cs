using System.Numerics;
using Roadtown.Engine.Core;

namespace Roadtown.Game.Player;

/// <summary>The centre-of-mass marker of a vehicle: lower in trucks and buses. The car kit takes the body's centre of mass from it.</summary>
public sealed class CenterOfMass : Component
{
    public static readonly Vector3 Heavy = new(0, -0.85f, 0);
    public static readonly Vector3 Normal = new(0, -0.7f, 0);

    protected override void OnEnabled() => Place();

    protected override void OnStarted() => Place();

    private void Place() => Transform.LocalPosition = Vehicle_Type.isTruck || Vehicle_Type.isBus ? Heavy : Normal;
}
