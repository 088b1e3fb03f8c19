using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Splines;
using Roadtown.Game.Racing;

namespace Roadtown.Content.Racing;

/// <summary>The pieces a race lays over the streets: the race path, gates across the road, the start barrier, progress probes.</summary>
public static class RaceTrackParts
{
    public const string PathName = Challenges_Racing_Position_Vehicles.PathName;

    /// <summary>Width of a gate: the whole street, pavements and all.</summary>
    public const float GateWidth = 20f;

    /// <summary>The closed race path along the course's centre line, fraction 0 at the start line.</summary>
    public static Spline Path(World world, RaceCourse course)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(course);
        var o = world.CreateObject(PathName);
        var spline = o.Add<Spline>(s => s.Closed = true);
        foreach (var p in course.Path) spline.AddPoint(p, 0f);
        return spline;
    }

    /// <summary>
    /// A trigger across the street at <paramref name="pose"/>, with two posts and a banner over the road. A gate that
    /// stays put is merged with the scenery; one that is shown and hidden during the race (<paramref name="toggled"/>)
    /// is drawn on its own, so switching it costs no rebuild of the merged scenery.
    /// </summary>
    public static GameObject Gate(World world, string name, RacePose pose, Color color, bool chequered, float depth = 3f, bool toggled = false)
    {
        ArgumentNullException.ThrowIfNull(world);
        var gate = world.CreateObject(name);
        gate.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        gate.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(GateWidth, 6f, depth); b.Center = new Vector3(0, 3f, 0); });
        var look = world.CreateObject("Gate_Look", gate);
        Piece(look, "Post_L", new Vector3(-GateWidth / 2 + 0.6f, 2.6f, 0), new Vector3(0.5f, 5.2f, 0.5f), color, Mesh.Cylinder, !toggled);
        Piece(look, "Post_R", new Vector3(GateWidth / 2 - 0.6f, 2.6f, 0), new Vector3(0.5f, 5.2f, 0.5f), color, Mesh.Cylinder, !toggled);
        Piece(look, "Banner", new Vector3(0, 5.2f, 0), new Vector3(GateWidth - 1f, 0.9f, 0.25f), color, Mesh.Cube, !toggled);
        if (chequered)
        {
            for (int i = 0; i < 14; i++)
            {
                var tile = i % 2 == 0 ? Color.Hex("#f8fafc") : Color.Hex("#111827");
                Piece(look, "Line_Tile", new Vector3(-6.5f + i, 0.03f, 0), new Vector3(1f, 0.04f, 1.2f), tile, Mesh.Cube, !toggled);
            }
        }
        return gate;
    }

    /// <summary>The solid barrier in front of the grid, across the racers' half of the street.</summary>
    public static GameObject StartBlock(World world, RaceCourse course)
    {
        ArgumentNullException.ThrowIfNull(course);
        var pose = course.StartLine.Moved(-6f, course.LaneWidth * course.Lanes / 2f);
        var block = world.CreateObject("Start_Block");
        block.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        float width = course.LaneWidth * course.Lanes;
        block.Add<BoxCollider>(b => { b.Size = new Vector3(width, 1.2f, 0.6f); b.Center = new Vector3(0, 0.6f, 0); });
        Piece(block, "Barrier", new Vector3(0, 0.6f, 0), new Vector3(width, 1.2f, 0.6f), Color.Hex("#ef4444"), Mesh.Cube, still: false);
        return block;
    }

    /// <summary>A progress probe on the race path, starting <paramref name="behind"/> metres before the line.</summary>
    public static Challenges_Racing_Position_Vehicles Probe(World world, string name, Spline path, float behind, bool player, bool checkpointRace)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(path);
        var o = world.CreateObject(name);
        return o.Add<Challenges_Racing_Position_Vehicles>(p =>
        {
            p.spline = path;
            p.passedTime = -behind / MathF.Max(path.Length, 1f);
            p.player = player;
            p.checkpoint_race = checkpointRace;
        });
    }

    private static void Piece(GameObject parent, string name, Vector3 local, Vector3 size, Color color, Mesh mesh, bool still = true)
    {
        var o = parent.World.CreateObject(name, parent);
        o.Transform.LocalPosition = local;
        o.Transform.LocalScale = size;
        o.Add<MeshRenderer>(m => { m.Mesh = mesh; m.Material = new Material(color); m.Static = still; });
    }
}
