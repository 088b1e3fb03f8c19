using BenchmarkDotNet.Attributes;
using Roadtown.Content;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Scripting;
using Roadtown.Engine.Storage;
using Roadtown.Game.Garage;

namespace Roadtown.Bench;

/// <summary>
/// The garage with every vehicle fully tuned (a spoiler, a roof part, a plate, neon, an exhaust, mirrors, a paint,
/// a wheel design and size and a suspension each): one operation steps to the next vehicle and runs the frame that
/// shows it, with its parts, paint and wheels (the goal is 5 ms). <see cref="SaveFullTuningStore"/> writes such a
/// store to its file, as the end of a frame with a change does (once a frame, however many keys changed).
/// </summary>
[MemoryDiagnoser]
public class GarageBenchmarks
{
    private HeadlessHost _host = null!;
    private JsonFilePreferenceStore _file = null!;
    private string _folder = "";
    private int _vehicle = 1;
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemoryPreferenceStore();
        FullyTuned(store);
        _host = new HeadlessHost(new RoadtownGame(), new HeadlessOptions { Store = store });
        int code = new ScriptRunner(_host, TextWriter.Null).Run("wait 2.05\nkey Escape tap\nclick Button_Garage\nframes 3\nexpect active Panel_Garage");
        if (code != 0) throw new InvalidOperationException("the garage did not open");

        _folder = Directory.CreateTempSubdirectory("roadtown-garage-bench").FullName;
        _file = new JsonFilePreferenceStore(Path.Combine(_folder, "prefs.json"), new NullLog());
        FullyTuned(_file);
        _file.Flush();
    }

    [Benchmark]
    public void ChangeShownVehicle()
    {
        _vehicle = _vehicle % 30 + 1;
        Vehicle_Selection.Choose(_host.World, _vehicle);
        _host.StepFrame();
    }

    [Benchmark]
    public void SaveFullTuningStore()
    {
        _file.SetInt(VehicleKeys.Of(VehicleKeys.Spoiler, 7), ++_step % 11);
        _file.Flush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    private static void FullyTuned(IPreferenceStore store)
    {
        store.SetInt("coins", 5000);
        for (int n = 1; n <= 30; n++)
        {
            store.SetInt(VehicleKeys.Of(VehicleKeys.Locker, n), 1);
            store.SetInt(VehicleKeys.Of(VehicleKeys.Spoiler, n), 1 + n % 10);
            store.SetInt(VehicleKeys.Of(VehicleKeys.Roof, n), 2 + n % 9);
            store.SetInt(VehicleKeys.Of(VehicleKeys.Plate, n), 2 + n % 7);
            store.SetInt(VehicleKeys.Of(VehicleKeys.Neon, n), 1 + n % 4);
            store.SetInt(VehicleKeys.Of(VehicleKeys.Exhaust, n), 2 + n % 9);
            store.SetInt(VehicleKeys.Of(VehicleKeys.Mirror, n), 1 + n % 10);
            store.SetInt(VehicleKeys.Of(VehicleKeys.Paint, n), 1 + n % 22);
            store.SetInt(VehicleKeys.Of(VehicleKeys.Wheels, n), 2 + n % 29);
            store.SetInt(VehicleKeys.Of(VehicleKeys.WheelsSize, n), 1 + n % 5);
            store.SetFloat(VehicleKeys.Of(VehicleKeys.Suspension, n), 0.3f + n % 5 * 0.1f);
        }
        store.SetInt("reward_day", 2);
        store.SetInt("last_registered_day", 1);
    }
}
