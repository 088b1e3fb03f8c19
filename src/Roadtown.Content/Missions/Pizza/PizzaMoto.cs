using System.Numerics;
using Roadtown.Content.City;
using Roadtown.Content.Vehicles;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Missions.Pizza;
using Roadtown.Game.Player;

namespace Roadtown.Content.Missions.Pizza;

/// <summary>
/// The pizza delivery motorbike "PizzaShop_Moto", parked in a bay of the forecourt facing the street: a street
/// motorbike in the shop's red with a top case and a stack of boxes on the rack, the trigger the spots know it by
/// ("PizzaShop_Moto_Trigger"), the spinning arrow over it while the player is on foot during a mission, and the
/// guiding arrow over the rider that points at the current spot.
/// </summary>
public static class PizzaMoto
{
    public const int Model = 13;
    public const string TopCaseName = "PizzaShop_TopCase";
    public const string EntryName = "PizzaShop_Moto_Entry";
    public const string ArrowMotoName = "PizzaShop_Arrow_Moto";
    public const string ArrowSpotsName = "PizzaShop_Arrow_Spots";
    public static readonly Vector3 BayOffset = new(4.5f, 0f, 0f);

    public static GameObject Build(World world)
    {
        var start = world.Find(CitySpots.PizzaShopPlayerStartPosition);
        var turn = start?.Transform.Rotation ?? CitySpots.Rotation(CitySpots.PizzaShopPlayerStartPosition);
        var at = (start?.Transform.Position ?? CitySpots.PizzaShop) + BayOffset + new Vector3(0f, 0.05f, 0f);

        var bike = world.CreateObject(Enter_Moto.PizzaMotoName);
        bike.Transform.SetPositionAndRotation(at, turn);
        PlayerVehicleBuilder.Build(bike, PlayerVehicleCatalogue.Get(Model));
        var kind = bike.GetComponent<Vehicle_Type>();
        if (kind != null) kind.keep_name = true;
        // the shop's bike, not the player's own vehicle: known by its name, with an entry of its own name
        bike.Tag = "Untagged";
        var entry = bike.FindChild(PlayerVehicleBuilder.EntryName);
        if (entry != null) entry.Name = EntryName;

        var trigger = world.CreateObject(PizzaShop_Mission_Spot.MotoTriggerName, bike);
        trigger.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(1f, 1.4f, 2.2f); b.Center = new Vector3(0f, 0.8f, 0f); });

        Rack(bike);
        Arrows(bike);
        return bike;
    }

    private static void Rack(GameObject bike)
    {
        var mount = bike.FindChild("Body") ?? bike;
        var seat = bike.FindDescendant("Seat");
        float top = seat != null ? mount.Transform.InverseTransformPoint(seat.Transform.Position).Y : 0.8f;
        var caseMaterial = PizzaShapes.Plain(PizzaShapes.Red);
        var topCase = PizzaShapes.Shape(mount, TopCaseName, Mesh.Cube, new Vector3(0f, top + 0.22f, -0.78f), new Vector3(0.5f, 0.42f, 0.46f), caseMaterial);
        PizzaShapes.Shape(topCase, "Logo", Mesh.Cylinder, new Vector3(0f, 0.1f, -0.51f), new Vector3(0.6f, 0.02f, 0.6f), PizzaShapes.Glow(PizzaShapes.Cheese, 0.5f), 0f, 90f);

        var stack = bike.World.CreateObject("PizzaBox_Stack", mount);
        stack.Transform.LocalPosition = new Vector3(0f, top + 0.47f, -0.78f);
        PizzaShapes.Box(stack, "PizzaBox_1", Vector3.Zero);
        var second = PizzaShapes.Box(stack, "PizzaBox_2", new Vector3(0f, 0.075f, 0f));
        var third = PizzaShapes.Box(stack, "PizzaBox_3", new Vector3(0f, 0.15f, 0f));
        stack.Add<PizzaBox>(b => { b.pizzabox_2 = second; b.pizzabox_3 = third; });

        // a box on the saddle while nobody rides; the rider holds the handlebars instead
        var saddleBox = PizzaShapes.Box(mount, "DeliveryBox", new Vector3(0f, top + 0.05f, -0.1f), 0.38f);
        saddleBox.Add<DeliveryBox>(d => { d.character_1 = bike.FindChild(RiderFigure.Name); d._renderer = saddleBox.GetComponent<MeshRenderer>(); });
    }

    private static void Arrows(GameObject bike)
    {
        var world = bike.World;
        var motoHolder = world.CreateObject(ArrowMotoName, bike);
        var down = PizzaShapes.Arrow(motoHolder, "Arrow", new Vector3(0f, 3.4f, 0f), PizzaShapes.Marker, 1.3f);
        down.Transform.LocalRotation = Roadtown.Engine.Mathematics.Euler.FromDegrees(90f, 0f, 0f);
        var bob = world.CreateObject("Bob", motoHolder);
        down.Transform.SetParent(bob.Transform, keepWorldPose: true);
        bob.Add<PizzaBob>();
        motoHolder.Add<PizzaShop_Arrow_Moto>(a => a.arrow = bob);
        bob.SetActive(false);

        var spotHolder = world.CreateObject(ArrowSpotsName, bike);
        spotHolder.Transform.LocalPosition = new Vector3(0f, 2.7f, 0f);
        var guide = PizzaShapes.Arrow(spotHolder, "Arrow", Vector3.Zero, PizzaShapes.PassMarker, 1.5f);
        spotHolder.Add<PizzaShop_Arrow_Spots>(a => a.arrow = guide);
        guide.SetActive(false);
    }
}
