using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Game.City;

/// <summary>
/// Light street furniture (a lamp post, a bench, a sunshade): a vehicle coming at it faster than a walk knocks it
/// over instead of stopping dead against it. The piece (and its lamp head) leaves the still scenery, a loose copy
/// tumbles away pushed by the vehicle, and the vehicle loses some of its speed. Slower bodies (people, a car
/// creeping) meet the piece as a solid. This sits on a trigger a little larger than the piece, so it acts before the
/// two touch.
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

    protected override void OnTriggerEnter(Collider other)
    {
        if (Knocked || piece == null) return;
        var body = other.AttachedBody;
        if (body == null || body.IsKinematic || body.Mass < MinMass) return;
        var velocity = body.Velocity;
        if (velocity.Length() < KnockSpeed) return;
        Knocked = true;
        body.Velocity = velocity * keep;
        Loose(piece, velocity);
        if (extra != null) Loose(extra, velocity);
        GameObject.SetActive(false);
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
