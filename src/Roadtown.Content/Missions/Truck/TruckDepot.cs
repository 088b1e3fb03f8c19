/*
 * Works out the depot yard from the city map and furnishes it with a fence, a sliding gate,
 * beacons and two trigger areas. Build is the entry point: it takes the bounds of the yard and
 * warehouse cells, fences them, and places the gate and the yard trigger from the same rectangle,
 * so all of these follow the map if the yard moves. The mission spot instead hangs on
 * CitySpots.TruckDepot. The trucks and the menu are made by the caller and only handed on to the
 * trigger components.
 */
using System.Numerics;
using Roadtown.Content.City;
using Roadtown.Content.City.Layout;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Game.Missions.Truck;

namespace Roadtown.Content.Missions.Truck;

/// <summary>
/// The depot yard's mission furniture, placed from the map's depot cells: a fence round the yard with a sliding
/// gate onto the south street, the depot trigger that opens the gate and brings out the two mission trucks, and
/// the mission spot beside the respawn place where the truck menu opens.
/// </summary>
public static class TruckDepot
{
    /// <summary>
    /// Shared by the fence and the gate panel, so both keep the same height.
    /// </summary>
    public const float FenceHeight = 2.2f;
    /// <summary>
    /// Width of the opening left in the south fence. GateCentre puts its middle 20 in from the east
    /// edge, so it spans 26 to 14 from that edge, and both TruckPlace columns (15 and 22 for trucks
    /// 1 and 2) lie in front of it.
    /// </summary>
    public const float GateWidth = 12f;

    /// <summary>The yard of the map: the bounds of its depot-yard cells, and of its warehouse.</summary>
    public static (WorldRect Yard, WorldRect Warehouse) Bounds(CityLayout layout)
    {
        // Both rectangles are bounding boxes, so the yard's may also cover cells of other kinds
        // when its own cells do not form a full rectangle.
        ArgumentNullException.ThrowIfNull(layout);
        var yard = Union(layout, CellKind.DepotYard);
        var warehouse = Union(layout, CellKind.Depot);
        return (yard, warehouse);
    }

    /// <summary>Where the gate opening's centre lies on the yard's south edge.</summary>
    public static Vector3 GateCentre(WorldRect yard) => new(yard.MaxX - 20f, 0f, yard.MinZ);

    /// <summary>Where mission truck <paramref name="number"/> waits, facing the gate (south).</summary>
    public static Vector3 TruckPlace(WorldRect yard, int number) => new(yard.MaxX - 8f - number * 7f, 0f, yard.MaxZ - 14f);

    public static Vector3 MissionSpot => CitySpots.TruckDepot + new Vector3(12f, 0f, 0f);

    public static void Build(World world, GameObject trucks, GameObject menu)
    {
        var (yard, warehouse) = Bounds(CityLayout.Default);
        var group = world.CreateObject("TruckDriver_Depot");
        Fence(group, yard, warehouse);

        var gate = GateCentre(yard);
        var frame = world.CreateObject("TruckDriver_Gate_Frame", group);
        // The frame is shifted back by ClosedX and the panel forward by the same amount, so a
        // panel whose local x is ClosedX stands exactly in the opening. Changing one offset
        // without the other would misplace the closed gate.
        frame.Transform.Position = gate - new Vector3(TruckDriver_Gate.ClosedX, 0, 0);
        var panel = world.CreateObject("TruckDriver_Gate", frame);
        panel.Transform.LocalPosition = new Vector3(TruckDriver_Gate.ClosedX, 0, 0);
        var steel = TruckShapes.Striped("#f2c230", new Vector2(8f, 1f));
        // The panel is 0.4 wider than the opening and so overlaps the fence by 0.2 at each side.
        // It stands on the yard's edge while the fence is set 0.4 inside, which lets it slide past
        // without touching.
        TruckShapes.Box(panel, "Gate_Rail", new Vector3(0, FenceHeight - 0.1f, 0), new Vector3(GateWidth + 0.4f, 0.15f, 0.15f), steel);
        TruckShapes.Box(panel, "Gate_Rail", new Vector3(0, 0.3f, 0), new Vector3(GateWidth + 0.4f, 0.15f, 0.15f), steel);
        TruckShapes.Box(panel, "Gate_Mesh", new Vector3(0, FenceHeight / 2f + 0.1f, 0), new Vector3(GateWidth + 0.4f, FenceHeight - 0.5f, 0.05f), TruckShapes.Striped("#9aa3ad", new Vector2(24f, 1f)));
        panel.AddComponent<TruckDriver_Gate>();
        MissionArrow.Moving(panel);

        var marker = world.CreateObject("TruckDriver_Spot_Marker", group);
        // Four units out on the street side of the gate, still inside the trigger area built
        // below.
        marker.Transform.Position = gate + new Vector3(0, 0, -4f);
        Beacon(marker, "#ffd23f", 4f);

        var spot = world.CreateObject("TruckDriver_Spot", group);
        // The area covers the whole yard and 14 more to the south, so someone coming from the
        // street is inside it before reaching the closed gate.
        var area = new WorldRect(yard.MinX, yard.MinZ - 14f, yard.MaxX, yard.MaxZ);
        spot.Transform.Position = area.Centre;
        // The collider is raised by half its height so that it starts at the object's own level
        // and reaches 6 up; the mission spot's box below does the same with 3.
        spot.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(area.Width, 6f, area.Depth); b.Center = new Vector3(0, 3f, 0); });
        spot.Add<AudioSource>(a => { a.Clip = world.Audio.Clip("pss", 0.6f); a.Spatial = true; });
        spot.Add<TruckDriver_Spot>(s => { s.spot = marker; s.truck = trucks; });

        var missionMarker = world.CreateObject("TruckDriver_Missions_Marker", group);
        missionMarker.Transform.Position = MissionSpot;
        Beacon(missionMarker, "#4cc776", 2.5f);
        var missionSpot = world.CreateObject("TruckDriver_Spot_Missions", group);
        // The marker and the trigger are separate objects at one place, so the trigger component
        // can be given the marker as a reference of its own.
        missionSpot.Transform.Position = MissionSpot;
        missionSpot.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(4f, 3f, 4f); b.Center = new Vector3(0, 1.5f, 0); });
        missionSpot.Add<TruckDriver_Spot_Missions>(s => { s.spot = missionMarker; s.missions_menu = menu; });
    }

    /// <summary>A glowing ring on the ground with a light pillar and a turning arrow above it.</summary>
    public static void Beacon(GameObject parent, string colour, float radius)
    {
        // Takes a radius but scales by the diameter: radius 4 gives 8 across. The slight lift
        // keeps the ring from sharing a plane with the ground.
        TruckShapes.Shape(parent, "Beacon_Ring", Roadtown.Engine.Rendering.Mesh.Cylinder, new Vector3(0, 0.04f, 0), new Vector3(radius * 2f, 0.04f, radius * 2f),
            TruckShapes.Glow(colour, 0.8f), System.Numerics.Quaternion.Identity);
        MissionArrow.Build(parent, new Vector3(0, 3.5f, 0), colour);
        MissionArrow.Moving(parent);
    }

    private static void Fence(GameObject group, WorldRect yard, WorldRect warehouse)
    {
        var gate = GateCentre(yard);
        float inset = 0.4f;
        // The runs stand slightly inside the yard's edges, which keeps the fence off the boundary
        // and clear of the gate panel.
        float south = yard.MinZ + inset, north = yard.MaxZ - inset, west = yard.MinX + inset, east = yard.MaxX - inset;
        Run(group, new Vector3(west, 0, south), new Vector3(gate.X - GateWidth / 2f, 0, south));
        Run(group, new Vector3(gate.X + GateWidth / 2f, 0, south), new Vector3(east, 0, south));
        Run(group, new Vector3(east, 0, south), new Vector3(east, 0, north));
        // The warehouse takes up the north-west corner, so this run starts at its east side and
        // the west run stops at its south side. Max and Min keep both runs from starting or ending
        // outside the yard when the warehouse does not reach in that far.
        Run(group, new Vector3(MathF.Max(warehouse.MaxX, west), 0, north), new Vector3(east, 0, north));
        Run(group, new Vector3(west, 0, south), new Vector3(west, 0, MathF.Min(warehouse.MinZ, north)));
    }

    /// <summary>One straight run of fence: a mesh panel with a rail and a solid collider.</summary>
    private static void Run(GameObject group, Vector3 from, Vector3 to)
    {
        var span = to - from;
        float length = span.Length();
        // Drops runs that have shrunk to almost nothing, such as when a building fills that side.
        if (length < 0.5f) return;
        // Runs are expected to follow one axis. The panel is never rotated, so a diagonal run
        // would come out as a straight box of the diagonal's length.
        bool alongX = MathF.Abs(span.X) > MathF.Abs(span.Z);
        var centre = (from + to) / 2f;
        var size = alongX ? new Vector3(length, FenceHeight, 0.1f) : new Vector3(0.1f, FenceHeight, length);
        // Dividing the length by 0.6 keeps the stripes equally dense on every run: a length of 12
        // gives a scale of 20.
        var run = TruckShapes.Fixed(group, "Depot_Fence", centre + new Vector3(0, FenceHeight / 2f, 0), size,
            TruckShapes.Striped("#8c96a1", alongX ? new Vector2(length / 0.6f, 1f) : new Vector2(1f, length / 0.6f)));
        run.Add<BoxCollider>();
        var rail = alongX ? new Vector3(length, 0.12f, 0.14f) : new Vector3(0.14f, 0.12f, length);
        TruckShapes.Fixed(group, "Depot_Fence_Rail", centre + new Vector3(0, FenceHeight, 0), rail, TruckShapes.Paint("#5b616b"));
    }

    private static WorldRect Union(CityLayout layout, CellKind kind)
    {
        // Starting from the opposite extremes lets the first matching cell set all four bounds.
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        for (int c = 0; c < layout.Columns; c++)
        {
            for (int r = 0; r < layout.Rows; r++)
            {
                if (layout.KindAt(c, r) != kind) continue;
                var b = layout.CellBounds(c, r);
                minX = MathF.Min(minX, b.MinX);
                minZ = MathF.Min(minZ, b.MinZ);
                maxX = MathF.Max(maxX, b.MaxX);
                maxZ = MathF.Max(maxZ, b.MaxZ);
            }
        }
        // If no cell matched, the minimum is still above the maximum, and an empty rectangle at
        // the origin is returned instead of the inverted extremes.
        return minX > maxX ? new WorldRect(0, 0, 0, 0) : new WorldRect(minX, minZ, maxX, maxZ);
    }
}
