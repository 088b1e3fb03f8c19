using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Game.City;

/// <summary>
/// Light street furniture (a lamp post, a bench, a sunshade): a vehicle coming at it faster than a walk knocks it
/// over instead of stopping dead against it. The piece (and its lamp head) leaves the still scenery, a loose copy
/// tumbles away pushed by the vehicle, and the vehicle gets back most of the speed it had the moment before it
/// touched. Slower bodies (people, a car creeping) meet the piece as a solid.
/// </summary>
public sealed class Street_Furniture : Component
{
    /// <summary>Vehicles lighter than this (boards, bicycles, people) are stopped by the piece as usual.</summary>
    public const float MinMass = 150f;

    /// <summary>Below this (metres a second) the piece stands firm.</summary>
    public const float KnockSpeed = 3f;

    public GameObject? piece;
    public GameObject? extra;

    /// <summary>The share of its speed a vehicle keeps after knocking the piece over.</summary>
    public float keep = 0.85f;

    public float pieceMass = 60f;

    public bool Knocked { get; private set; }

    protected override void OnStarted() => piece ??= GameObject;

    protected override void OnCollision(Collision collision)
    {
        if (Knocked || piece == null) return;
        var body = collision.Collider.AttachedBody;
        if (body == null || body.IsKinematic || body.Mass < MinMass) return;
        // the speed the two met at, before the contact held the vehicle back, pointing from the vehicle at the piece
        var impact = collision.RelativeVelocity;
        if (Vector3.Dot(impact, Transform.Position - body.Transform.Position) < 0) impact = -impact;
        impact.Y = 0;
        if (impact.Length() < KnockSpeed) return;
        Knocked = true;
        body.Velocity = impact * keep;
        Loose(piece, impact);
        if (extra != null) Loose(extra, impact);
    }

    /// <summary>Swaps a still piece for a loose copy flying off at part of the vehicle's velocity.</summary>
    private void Loose(GameObject still, Vector3 velocity)
    {
        var renderer = still.GetComponent<MeshRenderer>();
        var t = still.Transform;
        var copy = World.CreateObject(still.Name + "_Knocked");
        copy.Transform.SetPositionAndRotation(t.Position + new Vector3(0, 0.05f, 0), t.Rotation);
        copy.Transform.LocalScale = t.LossyScale;
        if (renderer != null) copy.Add<MeshRenderer>(r => { r.Mesh = renderer.Mesh; r.Material = renderer.Material; });
        copy.Add<BoxCollider>();
        var loose = copy.Add<Rigidbody>(b => { b.Mass = pieceMass; b.FreezeTilt = false; });
        loose.Velocity = velocity * 0.7f + new Vector3(0, 1.5f, 0);
        loose.AngularVelocity = Vector3.Cross(Vector3.UnitY, Vector3.Normalize(velocity)) * 3f;
        still.SetActive(false);
    }
}
