using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Game.City;

namespace Roadtown.Content.City.Life;

/// <summary>Gives the city's light street furniture (lamp posts, benches, sunshades) its knock-over trigger; buildings stay solid.</summary>
internal static class StreetFurniture
{
    public const string LampPost = "StreetLight";
    public const string LampHead = "StreetLight_Lamp";
    private static readonly string[] Light = { LampPost, "Plaza_Bench", "Promenade_Bench", "Beach_Sunshade" };

    /// <summary>Metres the trigger reaches beyond the piece on each side: a frame's travel at top speed.</summary>
    public const float Reach = 1.6f;

    public static void Wire(World world)
    {
        var pieces = world.AllObjects.Where(o => Array.IndexOf(Light, o.Name) >= 0 && o.GetComponent<BoxCollider>() != null).ToList();
        foreach (var piece in pieces)
        {
            var t = piece.Transform;
            var trigger = world.CreateObject(piece.Name + "_Knock", piece.Parent);
            trigger.Transform.SetPositionAndRotation(t.Position, t.Rotation);
            var scale = t.LossyScale;
            trigger.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(scale.X + 2 * Reach, scale.Y, scale.Z + 2 * Reach); });
            trigger.Add<Street_Furniture>(f => { f.piece = piece; f.extra = piece.Name == LampPost ? Head(piece) : null; });
        }
    }

    /// <summary>The lamp hung from a post: the next piece under the same parent.</summary>
    private static GameObject? Head(GameObject post)
    {
        var siblings = post.Parent?.Transform.Children;
        if (siblings == null) return null;
        for (int i = 0; i + 1 < siblings.Count; i++)
        {
            if (siblings[i].GameObject == post && siblings[i + 1].GameObject.Name == LampHead) return siblings[i + 1].GameObject;
        }
        return null;
    }
}
