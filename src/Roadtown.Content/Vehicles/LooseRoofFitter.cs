using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Game.Garage;
using Roadtown.Game.Player;

namespace Roadtown.Content.Vehicles;

/// <summary>
/// Makes roof part 4 (the rack) loose once the tuning has built it on this car: a trigger round it, reaching a little
/// ahead, a kinematic body and a <see cref="Roof_4"/>, so that it tears off against anything at speed.
/// </summary>
public sealed class LooseRoofFitter : Component
{
    public const string PartName = "Roof_4";
    public const int Choice = 4;

    private GameObject? _fitted;

    protected override void OnFrame()
    {
        if (_fitted != null && !_fitted.IsDestroyed) return;
        if (Roofs.selected != Choice) return;
        var roof = Transform.FindDescendant(PartName)?.GameObject;
        if (roof == null || roof.GetComponent<Roof_4>() != null) return;
        roof.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(1.3f, 0.5f, 1.6f); b.Center = new Vector3(0, 0.2f, 0.3f); });
        roof.Add<Rigidbody>(b => { b.Mass = 25f; b.IsKinematic = true; b.UseGravity = false; b.FreezeTilt = false; });
        roof.Add<Roof_4>();
        _fitted = roof;
    }
}
