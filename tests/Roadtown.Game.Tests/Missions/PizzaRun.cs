using System.Numerics;
using Roadtown.Content;
using Roadtown.Content.City;
using Roadtown.Content.Missions.Pizza;
using Roadtown.Content.Scenes.City;
using Roadtown.Engine.Core;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Input;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Storage;
using Roadtown.Game.Missions.Pizza;
using Roadtown.Game.Player;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Missions;

/// <summary>
/// The day city run headless for the pizza missions (the title card skipped): walks into the shop, picks levels,
/// mounts the delivery bike and brings it into the level's spots. Given plans of its own, it builds the same city
/// in a scene "Pizza_Test" with those levels instead.
/// </summary>
internal sealed class PizzaRun
{
    public const string TestScene = "Pizza_Test";

    public PizzaRun(IPreferenceStore? store = null, IReadOnlyList<PizzaLevelPlan>? plans = null, string scene = "City_Day")
    {
        Store = store ?? new MemoryPreferenceStore();
        Host = new HeadlessHost(
            new RoadtownGame
            {
                Configure = w =>
                {
                    w.Scenes.Register(RoadtownGame.TitleScene, _ => { });
                    if (plans != null) w.Scenes.Register(TestScene, world => BuildCity(world, plans));
                },
            },
            new HeadlessOptions { Store = Store, Log = Log });
        Host.World.Scenes.LoadNow(plans != null ? TestScene : scene);
        Host.StepFrame();
        // past the loading cover of the city's first second
        Host.Seconds(1.1f);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public IPreferenceStore Store { get; }
    public MemoryLog Log { get; } = new();

    public GameObject Player => World.Find(CityPlayerParts.PlayerName) ?? throw new InvalidOperationException("no walking player");
    public GameObject Moto => World.Find(Enter_Moto.PizzaMotoName) ?? throw new InvalidOperationException("no pizza bike");
    public Vector3 ShopStart => World.Find(CitySpots.PizzaShopPlayerStartPosition)!.Transform.Position;

    public string Run(string script) => Script.Run(Host, script);

    public void Seconds(float s) => Host.Seconds(s);

    public void Frames(int n) => Host.Frames(n);

    public void Hold(Key key, bool down) => World.Input.SetKey(key, down);

    public void Tap(Key key)
    {
        Hold(key, true);
        Host.StepFrame();
        Hold(key, false);
        Host.StepFrame();
    }

    /// <summary>Walks the player (put a step away) into the shop's entrance: the level menu opens.</summary>
    public PizzaRun EnterShop()
    {
        Place(Player, ShopStart + new Vector3(0f, 0f, 6f));
        Frames(3);
        Place(Player, ShopStart);
        Frames(3);
        return this;
    }

    /// <summary>Opens the menu and starts <paramref name="level"/> through the keys: the arrows to it, then Enter.</summary>
    public PizzaRun StartLevel(int level)
    {
        EnterShop();
        var cursor = World.FindComponent<PizzaShop_MissionsMenu_Cursor>() ?? throw new InvalidOperationException("the level menu is not open");
        while (cursor.selected > level) Tap(cursor.selected - level >= 5 ? Key.Up : Key.Left);
        while (cursor.selected < level) Tap(level - cursor.selected >= 5 ? Key.Down : Key.Right);
        Tap(Key.Enter);
        Seconds(0.3f);
        return this;
    }

    /// <summary>Puts the player beside the pizza bike's seat and gets on with E.</summary>
    public PizzaRun Mount()
    {
        var entry = Moto.FindChild(PizzaMoto.EntryName)!;
        Place(Player, entry.Transform.Position with { Y = 0.02f });
        Frames(3);
        Tap(Key.E);
        Frames(5);
        return this;
    }

    /// <summary>The level's spot that is active now ("PizzaShop_Mission_Spot (n)"), or null.</summary>
    public PizzaShop_Mission_Spot? CurrentSpot => World.FindComponents<PizzaShop_Mission_Spot>().FirstOrDefault();

    /// <summary>Brings the bike into the current spot, as a rider would, and lets the physics see it.</summary>
    public PizzaShop_Mission_Spot RideIntoSpot()
    {
        var spot = CurrentSpot ?? throw new InvalidOperationException("no spot is active");
        var at = spot.Transform.Position;
        Place(Moto, new Vector3(at.X, 0.05f, at.Z));
        Frames(4);
        return spot;
    }

    /// <summary>Rides every remaining spot of the level, honking at each door and waiting for the customer.</summary>
    public void DeliverAll()
    {
        for (int guard = 0; guard < 30 && PizzaShop_Controller.onMission && CurrentSpot != null; guard++)
        {
            var spot = RideIntoSpot();
            if (!spot.delivery_spot) continue;
            Hold(Key.H, true);
            Frames(3);
            Hold(Key.H, false);
            Seconds(PizzaShop_Mission_Spot.CustomerTime + 0.1f);
            if (spot.next == null) return;
        }
    }

    public static void Place(GameObject obj, Vector3 at)
    {
        obj.Transform.Position = at;
        var body = obj.GetComponent<Rigidbody>();
        if (body != null) body.Velocity = Vector3.Zero;
    }

    private static void BuildCity(World world, IReadOnlyList<PizzaLevelPlan> plans)
    {
        CityMap.Build(world, night: false);
        CityGameplayParts.Add(world, false);
        CityPlayerParts.Add(world, false);
        PizzaParts.Add(world, false, plans);
    }
}
