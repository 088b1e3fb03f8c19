/*
 * Builds the garage room as one object tree under a stage root: first the blocks of the room, then
 * the vehicle spot, then a pivot with the camera hanging from it. Build goes in this order because
 * later parts are handed earlier ones: the camera looks at the pivot, the rig on the pivot holds
 * the camera, and the spot holds the pivot and the rig. Block makes the visible geometry and
 * places it relative to the stage. The root is returned switched off, so the caller decides when
 * the room appears.
 */
using System.Numerics;
using Roadtown.Content.Vehicles;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Core;
using Roadtown.Game.Garage;
using Roadtown.Game.Player;

namespace Roadtown.Content.Scenes.Menu.Garage;

/// <summary>
/// The garage room, away from the menu's town: a tiled floor with a turntable, brick walls, the vehicle spot
/// ("Player_Vehicle_Update") and the camera rig (pivot "Vehicle_Selection_Camera" with its child camera, drawn over
/// the menu camera while the room is shown). Built switched off; the garage screens switch it on.
/// </summary>
public static class GarageStage
{
    public const string Name = "Garage_Stage";
    public const string SpotName = "Player_Vehicle_Update";
    public const string PivotName = "Vehicle_Selection_Camera";
    public const string CameraName = "Garage_Camera";
    /// <summary>
    /// The menu town stands around the world origin, so the room, which reaches 20 units from its
    /// centre, lies between z -420 and -380. Everything inside is placed relative to the stage and
    /// moves along when this value changes.
    /// </summary>
    public static readonly Vector3 Origin = new(0, 0, -400);

    public static GameObject Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var stage = world.CreateObject(Name);
        stage.Transform.Position = Origin;
        var floor = Block(stage, "Garage_Floor", new Vector3(0, -0.25f, 0), new Vector3(40, 0.5f, 40), "#5b6270", "checker", new Vector2(20, 20));
        // Only the floor gets a collider; the walls, ceiling, turntable and lamps are drawn but
        // have no body.
        floor.Add<BoxCollider>(b => b.Size = Vector3.One);
        // The disc's top lies at 0.02 and the ring's at about 0.011, so the wider ring shows only
        // as a rim 0.3 wide around the disc.
        Block(stage, "Garage_Turntable", new Vector3(0, 0.01f, 0), new Vector3(9, 0.02f, 9), "#2c313a", null, Vector2.One, Mesh.Cylinder);
        Block(stage, "Garage_Turntable_Ring", new Vector3(0, 0.005f, 0), new Vector3(9.6f, 0.012f, 9.6f), "#f5b301", null, Vector2.One, Mesh.Cylinder);
        // The tiling follows the wall's size: one of 40 x 10 x 0.5 gets (40 + 0.5) / 2 = 20.25
        // repeats along and 10 / 2 = 5 up. Adding X and Z lets the same formula serve walls that
        // run along either axis.
        foreach (var (pos, size) in new (Vector3, Vector3)[]
        {
            (new(0, 5, 20), new(40, 10, 0.5f)), (new(0, 5, -20), new(40, 10, 0.5f)),
            (new(20, 5, 0), new(0.5f, 10, 40)), (new(-20, 5, 0), new(0.5f, 10, 40)),
        })
            Block(stage, "Garage_Wall", pos, size, "#9a5b46", "brick", new Vector2(size.X + size.Z, size.Y) / 2f);
        Block(stage, "Garage_Ceiling", new Vector3(0, 10, 0), new Vector3(40, 0.3f, 40), "#30343c", null, Vector2.One);
        // Lamps hang at x -7, 0 and 7, with their tops level with the ceiling's underside at 9.85.
        // Block creates a new material per call, so the emission set here changes that lamp alone.
        for (int i = -1; i <= 1; i++)
            Block(stage, "Garage_Lamp", new Vector3(i * 7f, 9.8f, 0), new Vector3(1.2f, 0.1f, 10f), "#fff6d8", null, Vector2.One).GetComponent<MeshRenderer>()!.Material.Emission = 1f;

        var spot = world.CreateObject(SpotName, stage);
        spot.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
        // the vehicle faces the camera at the rig's rest turn, so turn 0 is a front view and 180 the back
        spot.Transform.LocalRotation = Roadtown.Engine.Mathematics.Euler.Yaw(180f);
        var pivot = world.CreateObject(PivotName, stage);
        pivot.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        var camera = world.CreateObject(CameraName, pivot);
        // Relative to the pivot, so turning the pivot swings the camera round the vehicle at an
        // unchanged distance.
        camera.Transform.LocalPosition = new Vector3(0, 1, -5);
        camera.Add<Camera>(c => { c.FieldOfView = 45; c.Depth = 5; c.ClearColor = Color.Hex("#30343c"); });
        camera.Add<LookAt>(l => l.target = pivot);
        var rig = pivot.Add<Vehicle_Selection_Camera>(c => c._camera = camera);
        spot.Add<GarageSpot>(g => { g.pivot = pivot.Transform; g.rig = rig; });
        spot.Add<Garage_Vehicle_Spot>();
        spot.Add<Player_Vehicle_Update>(u => u.vehicles = PlayerVehicles.List());
        spot.Add<Shown_Vehicle>();
        stage.SetActive(false);
        return stage;
    }

    /// <summary>
    /// Takes a position relative to the stage and falls back to a cube when no mesh is given.
    /// Blocks are marked static, so use it only for things that stay where they are put.
    /// </summary>
    private static GameObject Block(GameObject stage, string name, Vector3 local, Vector3 size, string hex, string? texture, Vector2 tiling, Mesh? mesh = null)
    {
        var o = stage.World.CreateObject(name, stage);
        o.Transform.LocalPosition = local;
        o.Transform.LocalScale = size;
        o.Add<MeshRenderer>(m =>
        {
            m.Mesh = mesh ?? Mesh.Cube;
            m.Material = new Material(Color.Hex(hex)) { Texture = texture, TextureScale = tiling };
            m.Static = true;
        });
        return o;
    }
}
