/*
 * Builds one roadside chevron sign for each spot that TurnSignPlaces.Signs finds in a city layout.
 * Add(World, bool) goes through Add(World, CityLayout) with the default layout, and Sign then
 * assembles each sign from two posts, a backing plate and a lit board. All parts are children of
 * one sign object, so they are placed in its local space and turn with the spot's rotation.
 * TurnSign sits on that parent and drives the board's renderer.
 */
using System.Numerics;
using Roadtown.Content.City;
using Roadtown.Content.City.Layout;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Game.City;

namespace Roadtown.Content.Scenes.City;

/// <summary>
/// The flashing chevron boards at the city's bends (<see cref="TurnSignPlaces"/>): a black board on two posts whose
/// yellow arrows step along every 0.3 s (<see cref="TurnSign"/>), glowing a little so they catch the headlights by
/// night.
/// </summary>
public static class TurnSignParts
{
    public const string SignName = "Turn_Sign";
    public const string BoardName = "Turn_Sign_Board";
    public const string TextureName = "chevrons";

    public static readonly Vector3 BoardSize = new(2.6f, 0.8f, 0.06f);
    public const float BoardHeight = 1.5f;

    public static void Add(World world, bool night)
    {
        ArgumentNullException.ThrowIfNull(world);
        _ = night;
        Add(world, CityLayout.Default);
    }

    public static void Add(World world, CityLayout layout)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(layout);
        int k = 0;
        // The count is raised before use, so names start at "Turn_Sign (1)" and follow the order
        // of the spots.
        foreach (var spot in TurnSignPlaces.Signs(layout)) Sign(world, spot, ++k);
    }

    private static void Sign(World world, TurnSignPlaces.TurnSignSpot spot, int number)
    {
        var sign = world.CreateObject($"{SignName} ({number})");
        sign.Transform.SetPositionAndRotation(spot.Position, spot.Rotation);
        foreach (float side in new[] { -0.9f, 0.9f })
        {
            var post = world.CreateObject("Turn_Sign_Post", sign);
            post.Transform.LocalPosition = new Vector3(side, BoardHeight / 2f, -0.06f);
            post.Transform.LocalScale = new Vector3(0.08f, BoardHeight, 0.08f);
            post.Add<MeshRenderer>(r => { r.Mesh = Mesh.Cylinder; r.Material = new Material(new Color(0.6f, 0.62f, 0.65f)); r.Static = true; });
        }
        var back = world.CreateObject("Turn_Sign_Back", sign);
        back.Transform.LocalPosition = new Vector3(0, BoardHeight, -0.05f);
        // The plate is 0.1 larger than the board in width and height, which leaves a 0.05 rim
        // around it.
        back.Transform.LocalScale = BoardSize + new Vector3(0.1f, 0.1f, 0f);
        back.Add<MeshRenderer>(r => { r.Mesh = Mesh.Cube; r.Material = new Material(new Color(0.35f, 0.36f, 0.38f)); r.Static = true; });
        var board = world.CreateObject(BoardName, sign);
        board.Transform.LocalPosition = new Vector3(0, BoardHeight, 0);
        board.Transform.LocalScale = BoardSize;
        // half the strip shows at a time; the arrows point the way the street turns
        var look = new Material(new Color(1f, 0.82f, 0.1f))
        {
            Texture = TextureName,
            TextureScale = new Vector2(spot.TurnsLeft ? -0.5f : 0.5f, 1f),
            Emission = 0.45f,
        };
        // Unlike the posts and the plate, the board is not marked Static, because its arrows move.
        // Its material is created per sign, since the sign of TextureScale.X depends on that
        // spot's turn.
        var renderer = board.Add<MeshRenderer>(r => { r.Mesh = Mesh.Cube; r.Material = look; });
        sign.Add<TurnSign>(t => t.renderer_object = renderer);
    }
}
