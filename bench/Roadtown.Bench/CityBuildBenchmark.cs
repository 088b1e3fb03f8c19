using BenchmarkDotNet.Attributes;
using Roadtown.Content.City;
using Roadtown.Content.City.Layout;
using Roadtown.Engine.Core;

namespace Roadtown.Bench;

/// <summary>Building the whole city scene into a fresh world (the map is read once; the target is well under 200 ms).</summary>
[MemoryDiagnoser]
public class CityBuildBenchmark
{
    [GlobalSetup]
    public void ReadMap() => _ = CityLayout.Default;

    [Benchmark]
    public World BuildDayCity()
    {
        var world = new World();
        CityMap.Build(world, night: false);
        return world;
    }

    [Benchmark]
    public CityLayout ParseMap() => CityLayout.Parse(CityLayoutResourceText.Value);

    private static readonly Lazy<string> CityLayoutResourceText = new(() =>
    {
        using var stream = typeof(CityMap).Assembly.GetManifestResourceStream("Roadtown.Content.City.city.map")!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    });
}
