using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Game.City;

namespace Roadtown.Content.City.Life;

/// <summary>Lets a fast vehicle knock the city's light street furniture over (lamp posts, benches, sunshades); buildings stay solid.</summary>
internal static class StreetFurniture
{
    public const string LampPost = "StreetLight";
    public const string LampHead = "StreetLight_Lamp";
    private static readonly string[] Light = { LampPost, "Plaza_Bench", "Promenade_Bench", "Beach_Sunshade" };

    public static void Wire(World world)
    {
        var pieces = world.AllObjects.Where(o => Array.IndexOf(Light, o.Name) >= 0 && o.GetComponent<BoxCollider>() != null).ToList();
        foreach (var piece in pieces)
            piece.Add<Street_Furniture>(f => { f.piece = piece; f.extra = piece.Name == LampPost ? Head(piece) : null; });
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
