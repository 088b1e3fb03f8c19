using System.Globalization;
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Missions.Truck;

namespace Roadtown.Content.Missions.Truck;

/// <summary>
/// The truck delivery missions in the city: the controller, the depot (gate, spots, menu), the two mission trucks,
/// the missions object with its forty level objects (a trailer place and a delivery bay each), the minimap route
/// markers and the beacon over the current destination.
/// </summary>
public static class TruckParts
{
    public const string MissionsName = "TruckDriver_Missions";
    public const string TrucksName = "TruckDriver_Trucks";
    public const string RoutesName = "MiniMap_Routes";
    public const float BayLength = 14f;

    /// <summary>An empty marker in a delivery bay where a truck stands with its trailer straight in the bay (for scripts and tests).</summary>
    public const string StandName = "TruckDriver_Bay_Stand";
    public const float BayWidth = 3.4f;

    public static void Add(World world, bool night)
    {
        ArgumentNullException.ThrowIfNull(world);
        _ = night;
        var templates = world.Templates;
        world.CreateObject("TruckDriver_Controller").Add<TruckDriver_Controller>(c =>
        {
            c.message_getTheTrailer = templates.Find(TruckTemplateNames.GetTheTrailer);
            c.message_takeToDestination = templates.Find(TruckTemplateNames.TakeToDestination);
        });

        var trucks = world.CreateObject(TrucksName);
        var (yard, _) = TruckDepot.Bounds(Roadtown.Content.City.Layout.CityLayout.Default);
        for (int n = 1; n <= 2; n++)
        {
            var truck = MissionTruck.Build(world, n, TruckDepot.TruckPlace(yard, n), 180f);
            truck.Transform.SetParent(trucks.Transform, keepWorldPose: true);
        }
        trucks.SetActive(false);

        var missions = world.CreateObject(MissionsName);
        var levels = Levels(world, missions);
        var routes = MinimapRoutes(world, missions);
        missions.Add<TruckDriver_Missions>(m =>
        {
            m.levels = levels;
            m.minimap_routes = routes;
            m.timer = templates.Find(TruckTemplateNames.Timer);
        });
        missions.SetActive(false);

        var menu = TruckMenus.Build(world, missions, n => n < levels.Length && levels[n] != null);
        TruckDepot.Build(world, trucks, menu);
        DestinationBeacon(world);
    }

    /// <summary>The level objects by number; a level the map could not lay out is logged once and left out.</summary>
    private static GameObject?[] Levels(World world, GameObject missions)
    {
        var list = TruckLevels.Default;
        var levels = new GameObject?[TruckDriver_Controller.LevelCount + 1];
        var trailer = world.Templates.Find(TruckTemplateNames.Trailer);
        var hint = world.Templates.Find(TruckTemplateNames.ParkingHint);
        var result = world.Templates.Find(TruckTemplateNames.Result);
        for (int n = 1; n <= TruckDriver_Controller.LevelCount; n++)
        {
            var level = list.FirstOrDefault(l => l.Number == n);
            if (level == null || trailer == null)
            {
                world.Log.Error($"Truck level {n} has no trailer or delivery spot on this map; its button is not offered.");
                continue;
            }
            var o = world.CreateObject("Level (" + n.ToString(CultureInfo.InvariantCulture) + ")", missions);
            var place = world.CreateObject("TruckDriver_Trailer_Place", o);
            place.Transform.SetPositionAndRotation(level.TrailerPosition, level.TrailerRotation);
            place.Add<TruckDriver_Trailer_Parked>(p => p.truck_trailer = trailer);
            DeliveryBay(world, o, level, hint, result);
            o.SetActive(false);
            levels[n] = o;
        }
        return levels;
    }

    private static void DeliveryBay(World world, GameObject level, TruckLevel data, Roadtown.Engine.Scenes.Template? hint, Roadtown.Engine.Scenes.Template? result)
    {
        var spot = world.CreateObject(TruckNames.DeliverySpot, level);
        spot.Transform.SetPositionAndRotation(data.DeliveryPosition, data.DeliveryRotation);
        spot.AddComponent<DeliveryBayLook>();
        spot.Add<TruckDriver_DeliverySpot>(d => { d.tutorial_deliverySpot = hint; d.scoretable_next = result; });
    }

    /// <summary>The bay's markings, its stand marker and its two trigger volumes (built when its level first comes out).</summary>
    public static void BuildBay(GameObject spot)
    {
        ArgumentNullException.ThrowIfNull(spot);
        var world = spot.World;
        var paint = TruckShapes.Glow("#ffd23f", 0.7f);
        foreach (float side in new[] { -1f, 1f })
            TruckShapes.Box(spot, "Bay_Line", new Vector3(side * BayWidth / 2f, 0.03f, 0), new Vector3(0.18f, 0.03f, BayLength), paint);
        foreach (float end in new[] { -1f, 1f })
            TruckShapes.Box(spot, "Bay_Line", new Vector3(0, 0.03f, end * BayLength / 2f), new Vector3(BayWidth, 0.03f, 0.18f), paint);
        TruckShapes.Box(spot, "Bay_Fill", new Vector3(0, 0.02f, 0), new Vector3(BayWidth, 0.02f, BayLength), new Material(Color.Hex("#ffd23f").WithAlpha(0.25f)) { Emission = 0.3f });
        var stand = world.CreateObject(StandName, spot);
        stand.Transform.LocalPosition = new Vector3(0, 0, MissionTruck.TrailerMiddleBehind);
        foreach (float z in new[] { 5f, -5f })
        {
            var trigger = world.CreateObject(z > 0 ? "Bay_Front" : "Bay_Back", spot);
            trigger.Transform.LocalPosition = new Vector3(0, 2f, z);
            trigger.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(BayWidth - 0.6f, 4f, 4f); });
            trigger.AddComponent<TruckDriver_DeliverySpot_Triggers>();
        }
    }

    /// <summary>The two markers the minimap shows for the truck route (they follow the truck and its goal).</summary>
    private static GameObject MinimapRoutes(World world, GameObject missions)
    {
        var routes = world.CreateObject(RoutesName, missions);
        var start = world.CreateObject("MiniMap_Route_Start", routes);
        var finish = world.CreateObject("MiniMap_Route_Finish", routes);
        // a wide glowing disc on the ground: the minimap looks straight down on it
        TruckShapes.Shape(finish, "Route_Disc", Mesh.Cylinder, new Vector3(0, 0.25f, 0), new Vector3(12f, 0.05f, 12f),
            new Material(Color.Hex("#ffd23f").WithAlpha(0.55f)) { Emission = 1f }, Quaternion.Identity);
        MissionArrow.Moving(finish);
        routes.Add<MiniMap_Routes_Controller>(r => { r.route_start_object = start; r.route_finish_object = finish; });
        routes.SetActive(false);
        return routes;
    }

    /// <summary>A light pillar over the trailer and then the delivery bay, seen from across the town.</summary>
    private static void DestinationBeacon(World world)
    {
        var beacon = world.CreateObject("TruckDriver_Route_Destination");
        beacon.Add<TruckDriver_RoutesController>(r => r.destination = true);
        MissionArrow.Moving(beacon);
        var look = world.CreateObject("Beacon", beacon);
        TruckShapes.Shape(look, "Beacon_Pillar", Mesh.Cylinder, new Vector3(0, 20f, 0), new Vector3(1.2f, 40f, 1.2f),
            new Material(Color.Hex("#ffd23f").WithAlpha(0.45f)) { Emission = 1f }, Quaternion.Identity);
        look.AddComponent<TruckBeaconVisibility>();
    }
}
