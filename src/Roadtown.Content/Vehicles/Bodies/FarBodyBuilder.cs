using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Vehicles.Bodies;

/// <summary>
/// The plain look of a four-wheeler seen from afar or from the map, drawn instead of its full body when it is small on
/// screen (<see cref="DetailSwitch"/>): "Far_Body" with a painted lower box, the cabin's glass under a painted roof
/// (tall bodies: a painted box with a windscreen), a dark block across each axle where the tyres show, and the
/// four lamps; about a tenth of the vertices of the full body.
/// </summary>
internal static class FarBodyBuilder
{
    public const string Name = "Far_Body";

    /// <summary>Pixels across below which a vehicle is drawn in its plain look.</summary>
    public const float FarBelowPixels = 36f;

    /// <summary>A vehicle smaller than this many pixels once the fog is laid over it (a speck far down the road) is not drawn.</summary>
    public const float HiddenBelowPixels = 2f;

    /// <summary>The plain look of a player vehicle's body; two-wheelers, the quad and boards keep their one look.</summary>
    public static void AddTo(BodyBuilder p)
    {
        var s = p.Vehicle;
        if (s.UsesBikeKit) return;
        bool tall = s.Kind is not (VehicleKind.Car or VehicleKind.Police);
        Build(p, s.GroundClearance + s.Height * (tall ? 0.55f : 0.5f), tall);
    }

    /// <summary>Builds the plain look under the root, with its belt line at <paramref name="belt"/>, and the root's switch.</summary>
    public static GameObject Build(BodyBuilder p, float belt, bool tall)
    {
        var s = p.Vehicle;
        var m = p.Materials;
        float c = s.GroundClearance, top = c + s.Height, l = s.Length, w = s.Width;
        var far = p.Root.World.CreateObject(Name, p.Root);
        p.Box("Far_Lower", new Vector3(0, (c + belt) / 2f, 0), new Vector3(w, belt - c, l), m.Paint, parent: far);
        float upper = top - belt;
        if (tall)
        {
            p.Box("Far_Upper", new Vector3(0, belt + upper / 2f, -l * 0.02f), new Vector3(w * 0.96f, upper, l * 0.96f), m.Paint, parent: far);
            p.Box("Far_Windscreen", new Vector3(0, belt + upper * 0.45f, l * 0.46f + 0.02f), new Vector3(w * 0.86f, upper * 0.55f, 0.04f), m.Glass, parent: far);
        }
        else
        {
            const float roof = 0.06f;
            p.Box("Far_Cabin", new Vector3(0, belt + (upper - roof) / 2f, -l * 0.05f), new Vector3(w * 0.88f, upper - roof, l * 0.5f), m.Glass, parent: far);
            p.Box("Far_Roof", new Vector3(0, top - roof / 2f, -l * 0.06f), new Vector3(w * 0.86f, roof, l * 0.4f), m.Paint, parent: far);
        }
        float r = s.WheelRadius, axle = s.TrackWidth + s.TyreWidth;
        foreach (float z in new[] { s.Wheelbase / 2f, -s.Wheelbase / 2f })
            p.Box("Far_Wheels", new Vector3(0, r, z), new Vector3(axle, 2f * r, 1.7f * r), m.Tyre, parent: far);
        float lamps = c + (belt - c) * 0.7f;
        foreach (float side in new[] { -1f, 1f })
        {
            p.Box("Far_Headlight", new Vector3(side * w * 0.34f, lamps, l / 2f + 0.01f), new Vector3(0.3f, 0.12f, 0.04f), m.Headlight, parent: far);
            p.Box("Far_Taillight", new Vector3(side * w * 0.36f, lamps + 0.05f, -l / 2f - 0.01f), new Vector3(0.26f, 0.1f, 0.04f), m.Taillight, parent: far);
        }
        p.Root.Add<DetailSwitch>(d =>
        {
            d.Size = l;
            d.FarBelowPixels = FarBelowPixels;
            d.HiddenBelowPixels = HiddenBelowPixels;
        });
        return far;
    }
}
