/*
 * Sets up the city's police play by asking PolicePlaces for positions and attaching the game
 * components that act on them. Add works out the player's start once and passes it to the zone,
 * pickup and suspect placement, then adds the HUD and fits the player. Cars, effects and messages
 * are handed over as templates, so the components hold what they need to spawn them later. It has
 * to run after CityPlayerParts, because the walking player is found by name.
 */
using System.Numerics;
using Roadtown.Content.City;
using Roadtown.Content.City.Layout;
using Roadtown.Content.Effects;
using Roadtown.Content.Ui;
using Roadtown.Content.Vehicles;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Scenes;
using Roadtown.Game.City;
using Roadtown.Game.Missions.Police;
using Roadtown.Game.Player;

namespace Roadtown.Content.Scenes.City;

/// <summary>
/// The police side of the city, placed from its streets (<see cref="PolicePlaces"/>): speed zones with their parked
/// police cars and signs, nitro pickups, the pursuit (the suspect spawner with its six cars, the target marker and its
/// four places), the health and pursuit HUD, and the walking player's police contact and fall.
/// </summary>
public static class PoliceParts
{
    /// <summary>
    /// These are base names; zones, pickups and places get a number from 1 added, as in
    /// "SpeedLimit_Zone (1)".
    /// </summary>
    public const string ZoneName = "SpeedLimit_Zone";
    public const string PickupName = "Turbo_Pickup";
    public const string SpawnerName = "Suspect_Controller";
    public const string PlaceName = "Suspect_Position";

    /// <summary>The garage numbers of the six suspect cars: hatchback, coupe, muscle car, SUV, drift car, rally car.</summary>
    public static readonly int[] SuspectCars = { 1, 2, 3, 5, 18, 20 };

    public static void Add(World world, bool night)
    {
        ArgumentNullException.ThrowIfNull(world);
        _ = night;
        var layout = CityLayout.Default;
        // Uses the start object in the world if there is one, otherwise the fixed spot from
        // CitySpots, so placement has a position either way.
        var start = world.Find(CitySpots.PlayerStartPosition)?.Transform.Position ?? CitySpots.PlayerStart;
        SpeedZones(world, layout, start);
        NitroPickups(world, layout, start);
        Pursuit(world, layout, start);
        // Reuses the canvas made by CityGameplayParts; if it is absent, a new one with the same
        // name takes its place.
        var hud = world.Find(CityGameplayParts.HudCanvas) ?? UiKit.Canvas(world, CityGameplayParts.HudCanvas, CanvasOrder.Hud);
        PursuitHud.Add(world, hud);
        WalkingPlayer(world);
    }

    /// <summary>A computer police car, waiting idle until it is called.</summary>
    public static Template PoliceCar() => new(PoliceContact.PoliceName, root =>
    {
        root.Name = PoliceContact.PoliceName;
        AiCarBuilder.Police(root);
    });

    /// <summary>
    /// One police car template serves all the zones; what differs is the pose each Police_Spawn is
    /// given.
    /// </summary>
    private static void SpeedZones(World world, CityLayout layout, Vector3 start)
    {
        var policeCar = PoliceCar();
        int k = 0;
        foreach (var zone in PolicePlaces.SpeedZones(layout, start))
        {
            var trigger = world.CreateObject($"{ZoneName} ({++k})");
            trigger.Transform.SetPositionAndRotation(zone.Zone.Position, zone.Zone.Rotation);
            // Raising the centre by half the height rests the box on the zone's origin: a height
            // of 4 gives a centre at 2 and a span from 0 to 4.
            trigger.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = zone.Size; b.Center = new Vector3(0, zone.Size.Y / 2, 0); });
            trigger.Add<SpeedLimitSign>();
            trigger.Add<Police_Spawn>(p => { p.police_car = policeCar; p.position = zone.PoliceCar.Position; p.rotation = zone.PoliceCar.Rotation; });
            Sign(world, trigger, zone.Size);
        }
    }

    /// <summary>A round "60" sign on a post at the zone's kerb.</summary>
    private static void Sign(World world, GameObject zone, Vector3 size)
    {
        // A child of the zone, so the sign turns with it and its positions are local: 1.2 beyond
        // the box's side, at its -Z end. For a zone 10 wide that is x = 6.2.
        var post = world.CreateObject("Sign_Post", zone);
        // The height 1.3 is half the post's 2.6, which keeps its foot on the ground.
        post.Transform.LocalPosition = new Vector3(size.X / 2 + 1.2f, 1.3f, -size.Z / 2);
        post.Transform.LocalScale = new Vector3(0.1f, 2.6f, 0.1f);
        post.Add<MeshRenderer>(r => { r.Mesh = Mesh.Cylinder; r.Material = new Material(new Color(0.6f, 0.62f, 0.65f)); r.Static = true; });
        var rim = world.CreateObject("Sign_Rim", zone);
        rim.Transform.LocalPosition = new Vector3(size.X / 2 + 1.2f, 2.9f, -size.Z / 2 - 0.02f);
        // A quarter turn about X tips the upright cylinder so that its flat ends face along the
        // zone's Z axis, like a disc seen from the road.
        rim.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        rim.Transform.LocalScale = new Vector3(0.9f, 0.04f, 0.9f);
        rim.Add<MeshRenderer>(r => { r.Mesh = Mesh.Cylinder; r.Material = new Material(new Color(0.85f, 0.1f, 0.1f)); r.Static = true; });
        var face = world.CreateObject("Sign_Face", zone);
        // Set 0.03 further out than the rim. Both are 0.04 thick, so at the same depth their
        // surfaces would coincide and the white face could not show cleanly over the red.
        face.Transform.LocalPosition = new Vector3(size.X / 2 + 1.2f, 2.9f, -size.Z / 2 - 0.05f);
        face.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        face.Transform.LocalScale = new Vector3(0.66f, 0.04f, 0.66f);
        face.Add<MeshRenderer>(r => { r.Mesh = Mesh.Cylinder; r.Material = new Material(new Color(0.95f, 0.95f, 0.95f)); r.Static = true; });
    }

    /// <summary>
    /// The burst and message templates are made once and shared by the pickups.
    /// </summary>
    private static void NitroPickups(World world, CityLayout layout, Vector3 start)
    {
        var burst = EffectTemplates.NitroBurst();
        var message = HudMessages.Message("Message_TurboAdd", "NITRO FULL!", new Color(0.45f, 0.8f, 1f), new Vector2(0, 60), 1.5f);
        int k = 0;
        foreach (var spot in PolicePlaces.NitroPickups(layout, start))
        {
            var pickup = world.CreateObject($"{PickupName} ({++k})");
            pickup.Transform.SetPositionAndRotation(spot.Position, spot.Rotation);
            // Kinematic and without gravity, so the pickup stays at its spot instead of falling.
            pickup.Add<Rigidbody>(b => { b.IsKinematic = true; b.UseGravity = false; });
            // The centre is half the 2.5 height, so the trigger starts at ground level. It is much
            // larger than the 0.6 wide can, so a vehicle need not hit the can itself.
            pickup.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(3f, 2.5f, 3f); b.Center = new Vector3(0, 1.25f, 0); });
            var can = world.CreateObject("Turbo_Object", pickup);
            can.Transform.LocalPosition = new Vector3(0, 1.1f, 0);
            can.Transform.LocalScale = new Vector3(0.6f, 0.9f, 0.6f);
            can.Add<MeshRenderer>(r => { r.Mesh = Mesh.Cylinder; r.Material = new Material(new Color(0.2f, 0.55f, 1f)) { Emission = 0.6f }; });
            var glow = world.CreateObject("Glow_Object", pickup);
            glow.Transform.LocalPosition = new Vector3(0, 1.1f, 0);
            glow.Add<LightFlare>(f => { f.Color = new Color(0.35f, 0.7f, 1f); f.Size = 1.4f; f.Brightness = 1.2f; });
            // Sits on the root beside the trigger box, and is handed the can and glow so it can
            // reach both visible parts.
            pickup.Add<TurboTrigger>(t => { t.turboEffect = burst; t.message_turbo_add = message; t.turbo_object = can; t.glow_object = glow; });
        }
    }

    /// <summary>
    /// Needs at least four target places, since positions 0 to 3 are read below; further ones would
    /// get an object but no slot on the marker.
    /// </summary>
    private static void Pursuit(World world, CityLayout layout, Vector3 start)
    {
        var marker = world.CreateObject(Suspect_Target.ObjectName);
        var places = PolicePlaces.TargetPlaces(layout);
        var placeObjects = new GameObject[places.Count];
        for (int i = 0; i < places.Count; i++)
        {
            placeObjects[i] = world.CreateObject($"{PlaceName} ({i + 1})");
            placeObjects[i].Transform.Position = places[i];
        }
        // The marker begins at the first place, the same point as position_1.
        marker.Transform.Position = places[0];
        marker.Add<Suspect_Target>(t =>
        {
            t.position_1 = placeObjects[0];
            t.position_2 = placeObjects[1];
            t.position_3 = placeObjects[2];
            t.position_4 = placeObjects[3];
        });

        // One message template, shared by all six suspects.
        var stopped = PursuitHud.SuspectStopped();
        var starts = PolicePlaces.SuspectStarts(layout, start);
        var templates = new Template[SuspectCars.Length];
        for (int i = 0; i < SuspectCars.Length; i++)
        {
            // Declared inside the loop so that each template's lambda keeps its own car and start.
            // The loop variable is shared between lambdas, and one run after the loop would read
            // it as 6, past the end of the array.
            int number = SuspectCars[i];
            // Wraps round when there are fewer starts than cars: with four starts, the fifth and
            // sixth suspects take the first and second again. The list must hold at least one
            // start, or the remainder divides by zero.
            var spot = starts[i % starts.Count];
            templates[i] = new Template($"Suspect_{i + 1}", root =>
            {
                root.Transform.SetPositionAndRotation(spot.Position, spot.Rotation);
                AiCarBuilder.Suspect(root, number, stopped);
            });
        }
        // Six fixed slots are filled by index, so SuspectCars needs at least six entries, and a
        // seventh would need a slot of its own to appear.
        world.CreateObject(SpawnerName).Add<Suspect_Controller>(c =>
        {
            c.suspect_1 = templates[0];
            c.suspect_2 = templates[1];
            c.suspect_3 = templates[2];
            c.suspect_4 = templates[3];
            c.suspect_5 = templates[4];
            c.suspect_6 = templates[5];
        });
    }

    private static void WalkingPlayer(World world)
    {
        var player = world.Find(CityPlayerParts.PlayerName);
        // A world without the walking player still gets the rest of the police side.
        if (player == null) return;
        player.Add<LifeBar_Player>();
        // Looks up the child that carries the jointed body by the name CityPlayerParts gave it; if
        // it is missing, Figure is set to null.
        player.Add<Player_Ragdoll>(r => r.Figure = player.FindChild(CityPlayerParts.FigureName)?.Transform);
    }
}
