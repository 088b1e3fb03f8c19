using System.Numerics;
using Roadtown.Content.City;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Missions.Pizza;

namespace Roadtown.Content.Missions.Pizza;

/// <summary>
/// The shop's working parts on the forecourt: the controller, the entrance trigger with its glowing ring (walk in to
/// open the level menu) around "PizzaShop_Player_StartPosition", and the "out on delivery" lamp over the door that
/// burns while a mission runs.
/// </summary>
public static class PizzaShopParts
{
    public const string ControllerName = "PizzaShop_Controller";
    public const string EntranceName = "PizzaShop_Spot";
    public const string OnMissionLampName = "PizzaShop_OnMission_Lamp";
    public static readonly Vector3 EntranceSize = new(6f, 3f, 5f);

    public static void Build(World world, GameObject menu)
    {
        var start = world.Find(CitySpots.PizzaShopPlayerStartPosition);
        var at = start?.Transform.Position ?? CitySpots.PizzaShop;
        var turn = start?.Transform.Rotation ?? CitySpots.Rotation(CitySpots.PizzaShopPlayerStartPosition);

        var lamp = world.CreateObject(OnMissionLampName);
        lamp.Transform.SetPositionAndRotation(at, turn);
        PizzaShapes.Shape(lamp, "Lamp", Mesh.Sphere, new Vector3(0f, 4.6f, -4.2f), new Vector3(0.7f), PizzaShapes.Glow(PizzaShapes.Marker, 1f));
        lamp.SetActive(false);
        world.CreateObject(ControllerName).Add<PizzaShop_Controller>(c => c.enter_trigger = lamp);

        var entrance = world.CreateObject(EntranceName);
        entrance.Transform.SetPositionAndRotation(at, turn);
        entrance.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = EntranceSize; b.Center = new Vector3(0f, EntranceSize.Y / 2f, 0f); });
        // scenery like the forecourt it lies on: the ring only goes out while a mission runs
        var ring = PizzaShapes.Shape(entrance, "Entrance_Ring", Mesh.Cylinder, new Vector3(0f, 0.04f, 0f), new Vector3(3.2f, 0.03f, 3.2f), PizzaShapes.Glow(PizzaShapes.Marker, 0.7f));
        ring.GetComponent<MeshRenderer>()!.Static = true;
        entrance.Add<PizzaShop_Spot>(s =>
        {
            s.missions_menu = menu;
            s._spot_meshrenderer = ring.GetComponent<MeshRenderer>();
            s.player_startPosition = start;
        });
    }
}
