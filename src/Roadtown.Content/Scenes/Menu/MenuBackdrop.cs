/*
 * Builds the scenery behind the menus straight into the world: daylight, a camera aimed at a focus
 * point, the ground with a ring road, buildings, trees and a circling car. Block places the fixed
 * parts in world coordinates, while Piece hangs parts on the car so that they move with it. After
 * Build nothing here runs again; the car's motion comes from its Rotacion component.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Core;

namespace Roadtown.Content.Scenes.Menu;

/// <summary>The little town behind the menus: a ring road, a few blocks and a car driving round, seen by a fixed camera.</summary>
public static class MenuBackdrop
{
    /// <summary>
    /// Sets the size of the whole ring. With 8, the road disc has a radius of 10 and the island one
    /// of 6, so the car drives in the middle of a band 4 wide. The trees follow it too, at 8 + 5 =
    /// 13, but the buildings have fixed places.
    /// </summary>
    public const float CarRadius = 8f;

    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Lighting.SetDay();
        // An empty object that only gives the camera something to look at, slightly above the
        // ground.
        var focus = world.CreateObject("Backdrop_Focus");
        focus.Transform.Position = new Vector3(0, 0.8f, 0);
        var cam = world.CreateObject("Main Camera");
        cam.Transform.Position = new Vector3(0, 4.5f, -17);
        cam.Add<Camera>(c => { c.FieldOfView = 50; c.ClearColor = Color.Hex("#8cc4ff"); });
        cam.Add<LookAt>(l => l.target = focus);

        Block(world, "Backdrop_Ground", new Vector3(0, 0, 0), new Vector3(120, 1, 120), Color.Hex("#5c9a4e"), Mesh.Plane);
        // Ground, road and island overlap, so their tops are stepped at 0, 0.02 and 0.04; at equal
        // heights the surfaces would flicker against each other. The road is a full disc, and the
        // island on top turns it into a ring.
        Block(world, "Backdrop_Road", new Vector3(0, 0.01f, 0), new Vector3(2 * CarRadius + 4, 0.02f, 2 * CarRadius + 4), Color.Hex("#3d4048"), Mesh.Cylinder);
        Block(world, "Backdrop_Island", new Vector3(0, 0.02f, 0), new Vector3(2 * CarRadius - 4, 0.04f, 2 * CarRadius - 4), Color.Hex("#6aae58"), Mesh.Cylinder);
        Block(world, "Backdrop_Fountain", new Vector3(0, 0.6f, 0), new Vector3(1.6f, 1.2f, 1.6f), Color.Hex("#d9dde6"), Mesh.Cylinder);

        var towers = new (Vector3 Pos, Vector3 Size, string Hex)[]
        {
            (new(-16, 0, 10), new(6, 14, 6), "#c46a4a"),
            (new(-7, 0, 16), new(5, 9, 5), "#e2c275"),
            (new(3, 0, 19), new(7, 18, 6), "#6d89b8"),
            (new(13, 0, 14), new(5, 11, 5), "#9c6fb0"),
            (new(20, 0, 4), new(6, 7, 8), "#d98f4e"),
            (new(-21, 0, -2), new(5, 8, 7), "#7fb5a0"),
        };
        foreach (var (pos, size, hex) in towers)
        {
            // The table gives the foot of the building, but a cube is placed by its centre, so it
            // is raised by half its height: a tower 14 high is centred at y 7 and stands on the
            // ground.
            var b = Block(world, "Backdrop_Building", pos + new Vector3(0, size.Y / 2, 0), size, Color.Hex(hex), Mesh.Cube);
            b.GetComponent<MeshRenderer>()!.Material.Texture = "windows";
        }
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8 + 0.3f;
            var pos = new Vector3(MathF.Cos(a) * (CarRadius + 5), 0, MathF.Sin(a) * (CarRadius + 5));
            // Leaves out trees on the camera's side, which would stand between it and the town. Of
            // the eight places, those for i = 5, 6 and 7 fall below -6 (the last only just, at
            // about -6.07), so five trees remain.
            if (pos.Z < -6) continue;
            Block(world, "Backdrop_Tree", pos + new Vector3(0, 1.6f, 0), new Vector3(1.6f, 2.4f, 1.6f), Color.Hex("#3f7f3a"), Mesh.Cone);
        }
        Car(world);
    }

    private static void Car(World world)
    {
        var car = world.CreateObject("Backdrop_Car");
        car.Transform.Position = new Vector3(0, 0.45f, -CarRadius);
        // facing along the circle: Rotacion turns both the position and the car by one degree a frame
        car.Transform.Rotation = Euler.Yaw(-90);
        // Takes the car's position as its starting point, so the position must be set before this
        // line.
        car.Add<Rotacion>(r => { r.targetPosition = car.Transform.Position; r.velocidad = 1f; });
        Piece(car, "Body", new Vector3(0, 0.2f, 0), new Vector3(1.8f, 0.6f, 4f), Color.Hex("#ff8a1f"), Mesh.Cube);
        Piece(car, "Cabin", new Vector3(0, 0.75f, -0.2f), new Vector3(1.5f, 0.55f, 2f), Color.Hex("#26334d"), Mesh.Cube);
        for (int i = 0; i < 4; i++)
        {
            // Even wheels go to the left and odd ones to the right; the first two sit at z 1.3 and
            // the last two at -1.3.
            var w = Piece(car, "Wheel", new Vector3(i % 2 == 0 ? -0.95f : 0.95f, -0.1f, i < 2 ? 1.3f : -1.3f), new Vector3(0.7f, 0.3f, 0.7f), Color.Hex("#1b1b1f"), Mesh.Cylinder);
            // A cylinder stands upright, so a quarter turn about z lays its axis across the car
            // and its height of 0.3 becomes the width of the wheel.
            w.Transform.LocalRotation = Euler.FromDegrees(0, 0, 90);
        }
    }

    /// <summary>
    /// Marks the object static, so it suits only scenery that stays put. The material is new for
    /// each call, which lets Build give the buildings a texture without touching other blocks.
    /// </summary>
    private static GameObject Block(World world, string name, Vector3 pos, Vector3 size, Color color, Mesh mesh)
    {
        var o = world.CreateObject(name);
        o.Transform.Position = pos;
        o.Transform.LocalScale = size;
        o.Add<MeshRenderer>(m => { m.Mesh = mesh; m.Material = new Material(color); m.Static = true; });
        return o;
    }

    /// <summary>
    /// Position is relative to the car. Unlike Block it does not set Static, because these parts
    /// move.
    /// </summary>
    private static GameObject Piece(GameObject car, string name, Vector3 local, Vector3 size, Color color, Mesh mesh)
    {
        var o = car.World.CreateObject(name, car);
        o.Transform.LocalPosition = local;
        o.Transform.LocalScale = size;
        o.Add<MeshRenderer>(m => { m.Mesh = mesh; m.Material = new Material(color); });
        return o;
    }
}
