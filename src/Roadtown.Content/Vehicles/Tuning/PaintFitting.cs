using System.Numerics;
using Roadtown.Content.Vehicles.Bodies;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Garage;

namespace Roadtown.Content.Vehicles.Tuning;

/// <summary>
/// Gives a vehicle its paint holder: the city bus swaps between four liveries, the ambulance, the fire truck and
/// the boards between a few numbered looks, the taxi's checks are white or black, the police car's and police
/// motorbike's liveries have keys of their own, and every other body takes the 22 colours.
/// </summary>
internal static class PaintFitting
{
    public static void Add(GameObject root, PlayerVehicleModel model)
    {
        var paint = VehicleBodies.PaintOf(root);
        if (paint == null) return;
        var own = model.Body.BodyColor;
        switch (model.Number)
        {
            case 10:
                root.Add<Paint_Bus>(p =>
                {
                    p.material = paint;
                    p.textures = new[]
                    {
                        null,
                        Look(null, 1, 1, own),
                        Look("stripes", 1, 6, Color.Hex("#dc2626")),
                        Look("checker", 10, 3, Color.Hex("#2563eb")),
                        Look("stripes", 14, 1, Color.Hex("#f59e0b")),
                    };
                });
                return;
            case 9:
                root.Add<Paint_Set_Number>(p =>
                {
                    p.material = paint;
                    p.number_of_textures = 2;
                    p.texture_1 = Look(null, 1, 1, own);
                    p.texture_2 = Look("checker", 12, 2, Color.Hex("#facc15"));
                });
                return;
            case 25:
                root.Add<Paint_Set_Number>(p =>
                {
                    p.material = paint;
                    p.number_of_textures = 3;
                    p.texture_1 = Look(null, 1, 1, own);
                    p.texture_2 = Look("stripes", 1, 5, Color.Hex("#facc15"));
                    p.texture_3 = Look("checker", 10, 3, Color.Hex("#b91c1c"));
                });
                return;
            case 17 or 29:
                root.Add<Paint_Set_Number>(p =>
                {
                    p.material = paint;
                    p.number_of_textures = 4;
                    p.texture_1 = Look(null, 1, 1, own);
                    p.texture_2 = Look("stripes", 8, 1, Color.Hex("#f97316"));
                    p.texture_3 = Look("checker", 6, 2, Color.Hex("#111827"));
                    p.texture_4 = Look("stripes", 1, 4, Color.Hex("#22d3ee"));
                });
                return;
            case 4:
                root.Add<Paint_Taxi>(p => p.material = SharedMaterial(root, "Livery_Checks"));
                return;
            case 7:
                root.Add<Paint_Police>(p => p.material = SharedMaterial(root, "Livery_Door", "Livery_Bonnet"));
                return;
            case 8:
                root.Add<Paint_Police_Moto>(p => p.material = paint);
                return;
            default:
                root.Add<Paint>(p => p.material = paint);
                return;
        }
    }

    private static PaintLook Look(string? texture, float x, float y, Color colour) => new(texture, new Vector2(x, y), colour);

    /// <summary>One material of its own for every part of the body with one of these names (so tinting them touches nothing else).</summary>
    private static Material? SharedMaterial(GameObject root, params string[] names)
    {
        Material? shared = null;
        var body = root.FindChild("Body");
        if (body == null) return null;
        foreach (var child in body.Transform.Children)
        {
            if (Array.IndexOf(names, child.GameObject.Name) < 0) continue;
            var renderer = child.GameObject.GetComponent<MeshRenderer>();
            if (renderer == null) continue;
            shared ??= renderer.Material.Clone();
            renderer.Material = shared;
        }
        return shared;
    }
}
