using System.Numerics;
using Roadtown.Content.Vehicles.Bodies;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Vehicles.Tuning;

/// <summary>
/// Where tuning parts go on a built body, measured from its look (in the vehicle's frame): the box round the
/// body, the height of the rear deck, the roof's middle and the body's own mirrors, plates and exhausts.
/// </summary>
internal sealed class BodyProfile
{
    private BodyProfile(VehicleDesign design)
    {
        Design = design;
    }

    public VehicleDesign Design { get; }
    public Vector3 Min { get; private set; }
    public Vector3 Max { get; private set; }

    /// <summary>Top of the body over its last fifth (a car's boot lid, a van's roof).</summary>
    public float RearDeckY { get; private set; }

    /// <summary>Where the roof is highest, along the body.</summary>
    public float RoofZ { get; private set; }

    public float Length => Max.Z - Min.Z;
    public float HalfWidth => MathF.Max(-Min.X, Max.X);
    public bool TwoWheeled => Design.UsesBikeKit;
    public bool Board => Design.IsBoard;

    public List<GameObject> StockMirrors { get; } = new();
    public List<GameObject> StockPlates { get; } = new();
    public List<GameObject> StockExhausts { get; } = new();

    public static BodyProfile Measure(GameObject root, VehicleDesign design)
    {
        var profile = new BodyProfile(design);
        var body = root.FindChild("Body");
        var boxes = new List<(Vector3 Min, Vector3 Max)>();
        if (body != null) Walk(root.Transform, body, boxes, profile);
        if (boxes.Count == 0) boxes.Add((new Vector3(-design.Width / 2, design.GroundClearance, -design.Length / 2), new Vector3(design.Width / 2, design.GroundClearance + design.Height, design.Length / 2)));
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var (a, b) in boxes)
        {
            min = Vector3.Min(min, a);
            max = Vector3.Max(max, b);
        }
        profile.Min = min;
        profile.Max = max;
        float rearLimit = min.Z + (max.Z - min.Z) * 0.2f;
        float deck = min.Y, roofTop = min.Y, roofZ = 0f;
        foreach (var (a, b) in boxes)
        {
            float cz = (a.Z + b.Z) / 2f;
            // thin things (aerials, wings) stand above the shell: only boxes wider than a third of the body count
            bool broad = b.X - a.X > (max.X - min.X) / 3f;
            if (!broad) continue;
            if (cz < rearLimit) deck = MathF.Max(deck, b.Y);
            if (b.Y > roofTop) { roofTop = b.Y; roofZ = cz; }
        }
        profile.RearDeckY = deck > min.Y ? deck : max.Y;
        profile.RoofZ = roofZ;
        return profile;
    }

    private static void Walk(Transform root, GameObject o, List<(Vector3, Vector3)> boxes, BodyProfile profile)
    {
        switch (o.Name)
        {
            case "Mirror": profile.StockMirrors.Add(o); break;
            case "Mirror_Stalk": profile.StockMirrors.Add(o); return;
            case "Plate_F" or "Plate_R" or "NumberPlate": profile.StockPlates.Add(o); break;
            case "Exhaust": profile.StockExhausts.Add(o); break;
        }
        if (o.GetComponent<MeshRenderer>() != null && !o.Name.StartsWith("Spoiler", StringComparison.Ordinal) && o.Name is not ("LightBar" or "Sign_Taxi" or "RoofScoop"))
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (int i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
                var p = root.InverseTransformPoint(o.Transform.TransformPoint(corner));
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            boxes.Add((min, max));
        }
        foreach (var child in o.Transform.Children) Walk(root, child.GameObject, boxes, profile);
    }
}
