using System.Numerics;
using Roadtown.Content;
using Roadtown.Engine.Core;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Storage;

namespace Roadtown.Game.Tests.City;

/// <summary>A city scene loaded straight away (the title scene left empty, so nothing leaves it), with its log kept.</summary>
internal sealed class LiveCity
{
    public LiveCity(string scene = "City_Day", int vehicleSelected = 1, bool emptyCity = false)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("vehicle_selected", vehicleSelected);
        Host = new HeadlessHost(new RoadtownGame { EmptyCity = emptyCity, Configure = w => w.Scenes.Register(RoadtownGame.TitleScene, _ => { }) },
            new HeadlessOptions { Log = Log, Store = store });
        Host.World.Scenes.LoadNow(scene);
        Host.StepFrame();
    }

    public MemoryLog Log { get; } = new();
    public HeadlessHost Host { get; }
    public World World => Host.World;

    public GameObject Player => World.Find("Player")!;

    /// <summary>Puts the walking player at a point, standing still.</summary>
    public void PlacePlayer(Vector3 at)
    {
        Player.Transform.Position = at;
        Player.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
    }

    public void Seconds(float s) => Host.Seconds(s);
}
