/*
 * Turns the level plans into hidden scene objects for the pizza mission. Build makes one set of
 * banner, fade, sound and sparkle templates, then calls Level for each plan; Level calls Spot for
 * each stop and links the stops through their next fields. Spot puts down just the trigger, the
 * mission logic and a PizzaSpotLooks that holds the plan. The visible parts come from PassMarker,
 * DeliveryMarker and Customer, which Build does not call. They parent what they make to the spot,
 * and Customer reads the spot's transform, so the spot must be placed and turned first.
 */
using System.Globalization;
using System.Numerics;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Scenes;
using Roadtown.Game.Missions.Pizza;

namespace Roadtown.Content.Missions.Pizza;

/// <summary>
/// Builds the level holder "PizzaShop_Levels" and the forty level objects from their plans, each with its chain of
/// spots "PizzaShop_Mission_Spot (1)".. as children: a pass-through spot is a blue gate over a junction, a delivery
/// spot an orange pad at the kerb with the customer's door beside it. Everything starts hidden.
/// </summary>
public static class PizzaLevelObjects
{
    public const string HolderName = "PizzaShop_Levels";
    public const string MarkerName = "Marker";
    public const string CustomerName = "Customer";
    /// <summary>
    /// Trigger sizes in the spot's own axes: X across the heading, Y up, Z along it. The
    /// pass-through box is square, so it covers a junction equally from each street.
    /// </summary>
    public static readonly Vector3 PassSize = new(22f, 4f, 22f);
    public static readonly Vector3 DeliverySize = new(17f, 4f, 8f);

    /// <summary>
    /// Expects plans in level order starting at level 1, because a level's place in the list
    /// becomes its index in PizzaShop_Levels. The horn hint must already exist, as the delivery
    /// spots keep a reference to it.
    /// </summary>
    public static GameObject Build(World world, IReadOnlyList<PizzaLevelPlan> plans, GameObject hornHint)
    {
        var holder = world.CreateObject(HolderName);
        // Made once and shared by every spot. The coin text is built from
        // PizzaShop_Mission_Spot.Reward, so the banner follows that constant when it changes.
        var shared = new PizzaLevelTemplates(
            PizzaTemplates.Banner(PizzaTemplates.Complete, "LEVEL COMPLETE", "+" + PizzaShop_Mission_Spot.Reward.ToString(CultureInfo.InvariantCulture) + " coins", Palette.Success, "win", 1.9f),
            PizzaTemplates.Banner(PizzaTemplates.Failed, "TIME'S UP", "The pizzas went cold. Try again!", Palette.Danger, "lose", 2.5f),
            PizzaTemplates.FadeOut(),
            PizzaTemplates.Sound("PizzaShop_Spot_Sound", "checkpoint", 0.6f, 0.8f),
            PizzaTemplates.Sound("PizzaShop_Brake_Sound", "beep", 0.25f, 0.6f),
            PizzaTemplates.Sparkle(),
            hornHint);
        // The null fills index 0, so levels[k] is level k without subtracting one.
        var levels = new List<GameObject?> { null };
        foreach (var plan in plans) levels.Add(Level(holder, plan, shared));
        holder.Add<PizzaShop_Levels>(l => l.levels = levels);
        holder.SetActive(false);
        return holder;
    }

    /// <summary>
    /// Works in two passes: the spots are all created first and then linked, since each needs a
    /// reference to the one after it.
    /// </summary>
    private static GameObject Level(GameObject holder, PizzaLevelPlan plan, PizzaLevelTemplates shared)
    {
        var world = holder.World;
        var level = world.CreateObject("PizzaShop_Level (" + plan.Level.ToString(CultureInfo.InvariantCulture) + ")", holder);
        var spots = new List<GameObject>();
        for (int i = 0; i < plan.Spots.Count; i++) spots.Add(Spot(level, i + 1, plan.Spots[i], shared));
        for (int i = 0; i < spots.Count; i++)
        {
            var spot = spots[i].GetComponent<PizzaShop_Mission_Spot>()!;
            // The last spot gets null, which marks the end of the chain. With three spots the
            // links are 1 to 2, 2 to 3, and 3 to null.
            spot.next = i + 1 < spots.Count ? spots[i + 1] : null;
        }
        level.Add<PizzaShop_Mission>(m =>
        {
            m.pizza_quantity = plan.Pizzas;
            m.mission_brief = PizzaTemplates.Briefing(plan.Pizzas);
            // The planner returns an empty chain when it finds no site for a leg, so a level may
            // have no first spot.
            m.spot_1 = spots.Count > 0 ? spots[0] : null;
        });
        foreach (var s in spots) s.SetActive(false);
        level.SetActive(false);
        return level;
    }

    /// <summary>
    /// The number is 1-based and goes into the object's name; the plan's Delivery flag picks the
    /// trigger box and whether the horn hint is attached.
    /// </summary>
    private static GameObject Spot(GameObject level, int number, PizzaSpotPlan plan, PizzaLevelTemplates shared)
    {
        var world = level.World;
        var spot = world.CreateObject("PizzaShop_Mission_Spot (" + number.ToString(CultureInfo.InvariantCulture) + ")", level);
        spot.Transform.SetPositionAndRotation(plan.Position, Euler.Yaw(plan.Yaw));
        var size = plan.Delivery ? DeliverySize : PassSize;
        // a delivery spot takes the whole street, from the far kerb to the customer's pavement: the bike pulls in to the kerb
        var centre = plan.Delivery ? new Vector3(-3.75f, size.Y / 2f, 0f) : new Vector3(0f, size.Y / 2f, 0f);
        // Raising the centre by half the height rests the box on the ground. For a delivery, 17
        // wide and shifted by -3.75, it spans X from -12.25 to 4.75, reaching much further over
        // the street than towards the customer on the +X side.
        spot.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = size; b.Center = centre; });
        // the looks of a spot are built when it is first shown (forty levels of them would weigh on the city's start)
        spot.Add<PizzaSpotLooks>(l => l.plan = plan);
        spot.Add<PizzaShop_Mission_Spot>(s =>
        {
            s.delivery_spot = plan.Delivery;
            s.mission_complete = shared.Complete;
            s.mission_failed = shared.Failed;
            s.fadeOut_fadeIn = shared.Fade;
            s.audio_spot_trigger = shared.Entered;
            s.audio_spot_brake = shared.Brake;
            s.tutorial_horn = plan.Delivery ? shared.HornHint : null;
        });
        spot.GetComponent<PizzaSpotLooks>()!.sparkle = shared.Sparkle;
        return spot;
    }

    /// <summary>
    /// The posts are 4 high and centred at 2, so they stand on the ground. At 6.5 to each side they
    /// leave a 13 wide gate, which the 13.4 long bar spans with its ends just past the posts.
    /// </summary>
    public static GameObject PassMarker(GameObject spot)
    {
        var marker = spot.World.CreateObject(MarkerName, spot);
        var blue = PizzaShapes.Glow(PizzaShapes.PassMarker, 0.8f);
        foreach (float side in new[] { -1f, 1f })
            PizzaShapes.Shape(marker, "Post", Mesh.Cylinder, new Vector3(side * 6.5f, 2f, 0f), new Vector3(0.35f, 4f, 0.35f), blue);
        PizzaShapes.Shape(marker, "Bar", Mesh.Cube, new Vector3(0f, 4.1f, 0f), new Vector3(13.4f, 0.35f, 0.35f), blue);
        PizzaShapes.Shape(marker, "Pad", Mesh.Cylinder, new Vector3(0f, 0.04f, 0f), new Vector3(9f, 0.02f, 9f), Translucent(PizzaShapes.PassMarker, 0.35f));
        return marker;
    }

    public static GameObject DeliveryMarker(GameObject spot)
    {
        var marker = spot.World.CreateObject(MarkerName, spot);
        PizzaShapes.Shape(marker, "Pad", Mesh.Cylinder, new Vector3(0f, 0.04f, 0f), new Vector3(3.6f, 0.02f, 3.6f), Translucent(PizzaShapes.Marker, 0.6f));
        PizzaShapes.Shape(marker, "Beam", Mesh.Cylinder, new Vector3(0f, 3f, 0f), new Vector3(2.6f, 6f, 2.6f), Translucent(PizzaShapes.Marker, 0.22f));
        // The icon has its own object so that the bobbing leaves the pad and beam still. PizzaBob
        // takes its resting position from the transform when created, so the icon is placed before
        // the component is added.
        var icon = spot.World.CreateObject("Icon", marker);
        icon.Transform.LocalPosition = new Vector3(0f, 3.4f, 0f);
        PizzaShapes.Shape(icon, "Pizza", Mesh.Cylinder, Vector3.Zero, new Vector3(1.2f, 0.08f, 1.2f), PizzaShapes.Glow(PizzaShapes.Cheese, 0.9f), 0f, 90f);
        icon.Add<PizzaBob>();
        return marker;
    }

    /// <summary>The customer's door at the edge of the lot, facing the street, and the customer who comes out of it.</summary>
    public static GameObject Customer(GameObject spot, PizzaSpotPlan plan)
    {
        var world = spot.World;
        // The door must lie away from the spot, as it does in delivery plans. A pass-through plan
        // has its door at the spot itself, and normalising that zero offset would give NaN
        // positions.
        var local = spot.Transform.InverseTransformPoint(plan.Door);
        // Yaw that points +Z from the door back to the spot. A door at local (6, 0, 0) gives -90
        // degrees, which faces -X, the street.
        var facing = Euler.Yaw(MathF.Atan2(-local.X, -local.Z) * 180f / MathF.PI);

        var door = world.CreateObject("Door", spot);
        // against the front of the lot, on the pavement side, so a building filling its lot does not swallow it
        var outward = Vector3.Normalize(new Vector3(local.X, 0f, local.Z));
        door.Transform.LocalPosition = local - outward * 0.55f;
        door.Transform.LocalRotation = facing;
        var wood = PizzaShapes.Plain(Color.Hex("#7a4b2a"));
        var frame = PizzaShapes.Plain(Color.Hex("#e9e2d0"));
        PizzaShapes.Shape(door, "Frame", Mesh.Cube, new Vector3(0f, 1.15f, -0.05f), new Vector3(1.5f, 2.5f, 0.12f), frame);
        PizzaShapes.Shape(door, "Panel", Mesh.Cube, new Vector3(0f, 1.05f, 0.03f), new Vector3(1.1f, 2.1f, 0.08f), wood);
        PizzaShapes.Shape(door, "Knob", Mesh.Sphere, new Vector3(0.4f, 1.05f, 0.1f), new Vector3(0.08f), PizzaShapes.Plain(Color.Hex("#d4af37")));
        PizzaShapes.Shape(door, "Lamp", Mesh.Sphere, new Vector3(0f, 2.55f, 0.12f), new Vector3(0.22f), PizzaShapes.Glow(Color.Hex("#fff2b0"), 1f));
        PizzaShapes.Shape(door, "Step", Mesh.Cube, new Vector3(0f, 0.06f, 0.35f), new Vector3(1.6f, 0.12f, 0.6f), PizzaShapes.Plain(Color.Hex("#9a9a9a")));

        var customer = world.CreateObject(CustomerName, spot);
        // Starts just in front of the door, raised 0.12 to stand on top of the step.
        customer.Transform.LocalPosition = local - outward * 0.6f + new Vector3(0f, 0.12f, 0f);
        customer.Transform.LocalRotation = facing;
        // Stops the walk 1.1 short of the spot's centre: with the door 6 away the customer starts
        // at 5.4 and walks 4.3. The floor of 1 keeps the walk forward when the door is close.
        float walk = MathF.Max(1f, new Vector2(local.X, local.Z).Length() - 1.7f);
        customer.AddComponent<PizzaCustomerFigures>();
        // The -0.12 brings the customer down off the step to street level, and walk runs along +Z,
        // the way the customer faces.
        customer.Add<PizzaShop_Customer_Animation>(c => c.meet = new Vector3(0f, -0.12f, walk));
        customer.SetActive(false);
        return customer;
    }

    private static Material Translucent(Color color, float alpha) => new(color.WithAlpha(alpha)) { Emission = 0.7f };
}
