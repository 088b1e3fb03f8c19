namespace Roadtown.Content.City.Layout;

/// <summary>The game's own map, embedded in the assembly as City/city.map and read on first use.</summary>
internal static class CityLayoutResource
{
    public const string ResourceName = "Roadtown.Content.City.city.map";

    // An auto-property keeps the parsed map across game launches in one process: it is immutable data.
    public static CityLayout Default { get; } = Load();

    public static string ReadText()
    {
        using var stream = typeof(CityLayoutResource).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The city map resource '{ResourceName}' is missing from the build.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static CityLayout Load() => CityLayoutParser.Parse(ReadText());
}
