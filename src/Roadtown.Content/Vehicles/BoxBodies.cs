/*
 * Assembles simple stand-up shapes for a vehicle out of scaled cubes and cylinders, placed by
 * fractions of the model's size so one recipe fits small and large vehicles. The two public
 * methods work out the measurements; wheels and lamps go through their own helpers, and all of
 * them end in Piece, which creates the child object and its renderer. Positions are local to the
 * parent, with ground level at y = 0, +Z forward and X across.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Vehicles;

/// <summary>Plain box-and-cylinder looks for the player's vehicles (until their modelled bodies are fitted).</summary>
public static class BoxBodies
{
    private static readonly Color Tyre = new(0.08f, 0.08f, 0.09f);
    private static readonly Color Glass = new(0.35f, 0.5f, 0.62f);

    /// <summary>A four-wheeler: lower body, cabin, four wheels and headlights, under <paramref name="parent"/>.</summary>
    public static void FourWheeler(GameObject parent, PlayerVehicleModel m)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(m);
        var s = m.Size;
        float bottom = m.Clearance;
        // Size.Y is the height of the roof above ground, so the body span is what remains over the
        // clearance. With a height of 1.5 and a clearance of 0.2, a car's lower body takes 0.65
        // and the cabin the other 0.65; other kinds give the lower body only 35%.
        float lower = (s.Y - bottom) * (m.Kind is PlayerVehicleKind.Car ? 0.5f : 0.35f);
        Piece(parent, "Chassis", Mesh.Cube, new Vector3(0, bottom + lower / 2, 0), new Vector3(s.X, lower, s.Z), m.Paint);
        bool boxy = m.Kind is not PlayerVehicleKind.Car;
        float cabinLength = boxy ? s.Z * 0.95f : s.Z * 0.55f;
        float cabinHeight = s.Y - bottom - lower;
        Piece(parent, "Cabin", Mesh.Cube, new Vector3(0, bottom + lower + cabinHeight / 2, boxy ? 0 : -s.Z * 0.05f),
            new Vector3(s.X * 0.92f, cabinHeight, cabinLength), boxy ? m.Paint : m.Paint.Scaled(0.85f));
        // The Z factors are the cabin's front face: half of 0.95 for boxy kinds, and 0.55 / 2 -
        // 0.05 = 0.225 for cars. Change them together with the cabin's length or offset, or the
        // glass sinks in or floats; the extra 0.01 keeps it proud of the paint.
        Piece(parent, "Windscreen", Mesh.Cube, new Vector3(0, bottom + lower + cabinHeight * 0.55f, (boxy ? s.Z * 0.475f : s.Z * 0.225f) + 0.01f),
            new Vector3(s.X * 0.85f, cabinHeight * 0.6f, 0.05f), Glass);
        float r = m.WheelRadius;
        float axle = s.Z * 0.36f;
        float track = s.X / 2 - 0.12f;
        // Tyre width grows with the radius, 0.3 at a radius of 0.34, and stops at 0.6 from a
        // radius of 0.68 up.
        foreach (var (x, z, name) in new[] { (-track, axle, "Wheel_FL"), (track, axle, "Wheel_FR"), (-track, -axle, "Wheel_RL"), (track, -axle, "Wheel_RR") })
            Wheel(parent, name, new Vector3(x, r, z), r, MathF.Min(0.3f * r / 0.34f, 0.6f));
        Lamp(parent, new Vector3(-s.X * 0.35f, bottom + lower * 0.6f, s.Z / 2));
        Lamp(parent, new Vector3(s.X * 0.35f, bottom + lower * 0.6f, s.Z / 2));
    }

    /// <summary>A two-wheeler (or board): frame, seat and wheels; a quad gets four wheels.</summary>
    public static void TwoWheeler(GameObject parent, PlayerVehicleModel m)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(m);
        var s = m.Size;
        float r = m.WheelRadius;
        if (m.Kind == PlayerVehicleKind.Skateboard)
        {
            // The deck's underside lies at 2r + 0.005, just clear of the wheel tops.
            Piece(parent, "Deck", Mesh.Cube, new Vector3(0, r * 2 + 0.02f, 0), new Vector3(s.X, 0.03f, s.Z), m.Paint);
            foreach (float z in new[] { s.Z * 0.35f, -s.Z * 0.35f })
                Wheel(parent, z > 0 ? "Wheels_Front" : "Wheels_Rear", new Vector3(0, r, z), r, s.X * 0.9f);
            return;
        }
        Piece(parent, "Frame", Mesh.Cube, new Vector3(0, s.Y * 0.55f, 0), new Vector3(s.X * 0.45f, s.Y * 0.3f, s.Z * 0.6f), m.Paint);
        Piece(parent, "Seat", Mesh.Cube, new Vector3(0, s.Y * 0.75f, -s.Z * 0.1f), new Vector3(s.X * 0.4f, 0.1f, s.Z * 0.3f), Tyre);
        Piece(parent, "Handlebar", Mesh.Cube, new Vector3(0, s.Y * 0.95f, s.Z * 0.28f), new Vector3(s.X, 0.05f, 0.05f), Color.Gray);
        // PlayerVehicleKind has no quad, so width alone decides: anything over 1 wide gets four
        // wheels.
        bool quad = m.Size.X > 1f;
        if (quad)
        {
            float track = s.X / 2 - 0.15f;
            foreach (var (x, z) in new[] { (-track, s.Z * 0.35f), (track, s.Z * 0.35f), (-track, -s.Z * 0.35f), (track, -s.Z * 0.35f) })
                Wheel(parent, "Wheel", new Vector3(x, r, z), r, 0.25f);
        }
        else
        {
            Wheel(parent, "Wheel_Front", new Vector3(0, r, s.Z * 0.36f), r, 0.12f);
            Wheel(parent, "Wheel_Rear", new Vector3(0, r, -s.Z * 0.36f), r, 0.14f);
        }
        if (m.Kind == PlayerVehicleKind.Motorbike) Lamp(parent, new Vector3(0, s.Y * 0.8f, s.Z * 0.45f));
    }

    private static void Wheel(GameObject parent, string name, Vector3 at, float radius, float width)
    {
        // The quarter turn about Z lays the cylinder's axis across the vehicle, which is why the
        // width goes into the Y scale.
        var w = Piece(parent, name, Mesh.Cylinder, at, new Vector3(radius * 2, width, radius * 2), Tyre);
        w.Transform.LocalRotation = Euler.FromDegrees(0, 0, 90);
    }

    /// <summary>
    /// Piece gives each part its own Material, so the glow set here stays on this lamp.
    /// </summary>
    private static void Lamp(GameObject parent, Vector3 at) =>
        Piece(parent, "Headlight", Mesh.Cube, at, new Vector3(0.25f, 0.12f, 0.05f), new Color(1f, 0.97f, 0.85f)).GetComponent<MeshRenderer>()!.Material.Emission = 0.6f;

    private static GameObject Piece(GameObject parent, string name, Mesh mesh, Vector3 at, Vector3 scale, Color color)
    {
        var part = parent.World.CreateObject(name, parent);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = scale;
        part.Add<MeshRenderer>(r => { r.Mesh = mesh; r.Material = new Material(color); });
        return part;
    }
}
