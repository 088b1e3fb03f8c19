using Roadtown.Engine.Core;
using Roadtown.Engine.Devices;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Storage;
using Roadtown.Game.Player;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Garage;

/// <summary>The real game launched to the main menu, with the garage opened from the title panel.</summary>
internal sealed class GarageRun
{
    public GarageRun(Action<MemoryPreferenceStore>? stored = null, FakeDeviceServices? device = null, bool open = true)
    {
        stored?.Invoke(Store);
        Host = Launch.ToMainMenu(Store, device);
        if (open) Run("click Button_Garage\nframes 2");
    }

    public MemoryPreferenceStore Store { get; } = new();
    public HeadlessHost Host { get; }
    public World World => Host.World;

    /// <summary>The vehicle standing in the garage.</summary>
    public GameObject Vehicle => World.Find("Player_Vehicle_Update")!.GetComponent<Player_Vehicle_Update>()!.Spawned!;

    public string Run(string script) => Script.Run(Host, script);
}
