/*
 * Assembles a vehicle's visible body from scaled primitives, all drawing on one BodyMaterials set.
 * The constructor makes the "Body" object and hands its paint to BodyPaint; after that, callers
 * add parts in the order they like. Box, Across, Along and Strut all go through Shape, while Flare
 * goes through Empty. Parts without a given parent land under Body if they are shapes or flares,
 * and under Root if they are empties.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Vehicles.Bodies;

/// <summary>Builds one body: primitives under "Body", wheels, lights and the seat under the root.</summary>
internal sealed class BodyBuilder
{
    public BodyBuilder(GameObject root, VehicleDesign vehicle)
    {
        Root = root;
        Vehicle = vehicle;
        // Materials come before BodyPaint is added, because that component must hold the very
        // paint instance the panels use for a repaint to reach them.
        Materials = new BodyMaterials(vehicle.BodyColor);
        Body = root.World.CreateObject("Body", root);
        Body.Add<BodyPaint>(b => b.Material = Materials.Paint);
    }

    public GameObject Root { get; }
    public GameObject Body { get; }
    public VehicleDesign Vehicle { get; }
    public BodyMaterials Materials { get; }

    public GameObject Empty(string name, Vector3 position, GameObject? parent = null)
    {
        var o = Root.World.CreateObject(name, parent ?? Root);
        o.Transform.LocalPosition = position;
        return o;
    }

    public GameObject Shape(Mesh mesh, string name, Vector3 centre, Vector3 size, Material material, Vector3 eulerDegrees = default, GameObject? parent = null)
    {
        var o = Root.World.CreateObject(name, parent ?? Body);
        o.Transform.LocalPosition = centre;
        if (eulerDegrees != Vector3.Zero) o.Transform.LocalRotation = Euler.FromDegrees(eulerDegrees);
        // Size is applied as scale, so a part parented to another shape is placed and sized in
        // fractions of it: a width of 0.8 on a plate 0.5 wide comes out at 0.4. Under an unscaled
        // empty, such as a wheel, the numbers keep their own units.
        o.Transform.LocalScale = size;
        o.Add<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
        return o;
    }

    public GameObject Box(string name, Vector3 centre, Vector3 size, Material material, Vector3 eulerDegrees = default, GameObject? parent = null) =>
        Shape(Mesh.Cube, name, centre, size, material, eulerDegrees, parent);

    /// <summary>A painted panel (shares the paint material).</summary>
    public GameObject Panel(string name, Vector3 centre, Vector3 size, Vector3 eulerDegrees = default) =>
        Box(name, centre, size, Materials.Paint, eulerDegrees);

    /// <summary>A cylinder lying across the body (axis along X): wheels, rollers, drums.</summary>
    public GameObject Across(string name, Vector3 centre, float diameter, float width, Material material, GameObject? parent = null) =>
        Shape(Mesh.Cylinder, name, centre, new Vector3(diameter, width, diameter), material, new Vector3(0, 0, 90f), parent);

    /// <summary>A cylinder lying along the body (axis along Z): exhausts, forks seen from the side, tubes.</summary>
    public GameObject Along(string name, Vector3 centre, float diameter, float length, Material material, float pitchDegrees = 0f) =>
        Shape(Mesh.Cylinder, name, centre, new Vector3(diameter, length, diameter), material, new Vector3(90f + pitchDegrees, 0, 0));

    /// <summary>A bar of square section from one point to another (frame tubes, forks, swing arms).</summary>
    public GameObject Strut(string name, Vector3 from, Vector3 to, float thickness, Material material, GameObject? parent = null)
    {
        // The cube is stretched along its Y axis, centred midway, then turned until Y points along
        // the bar. From (0,0,0) to (0,3,4) the length is 5, the centre (0,1.5,2) and the turn
        // about 53 degrees round X.
        var d = to - from;
        float length = d.Length();
        var o = Shape(Mesh.Cube, name, (from + to) / 2f, new Vector3(thickness, length, thickness), material, default, parent);
        // Ends that coincide give no direction, and dividing by their length would put NaN in the
        // rotation, so such a bar stays unturned.
        if (length > 1e-5f) o.Transform.LocalRotation = Between(Vector3.UnitY, d / length);
        return o;
    }

    /// <summary>
    /// Shortest turn from one direction to another; both must be unit length, or the dot product is
    /// not the cosine of the angle.
    /// </summary>
    private static Quaternion Between(Vector3 from, Vector3 to)
    {
        // Rounding can push the dot product just past 1, where Acos returns NaN.
        float dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        if (dot > 0.99999f) return Quaternion.Identity;
        // Parallel and opposite directions have a cross product near zero, which can't be
        // normalised into an axis. For the half turn X serves, being at right angles to the Y axis
        // that Strut passes in.
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(from, to)), MathF.Acos(dot));
    }

    /// <summary>A glowing flare on its own small object.</summary>
    public GameObject Flare(string name, Vector3 position, Color color, float size, bool nightOnly, bool beam = false, GameObject? parent = null)
    {
        // Empty would fall back to the root, so Body is named here as the default.
        var o = Empty(name, position, parent ?? Body);
        o.Add<LightFlare>(f =>
        {
            f.Color = color;
            f.Size = size;
            f.NightOnly = nightOnly;
            f.CastsBeam = beam;
        });
        return o;
    }
}
