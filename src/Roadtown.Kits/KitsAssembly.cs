namespace Roadtown.Kits;

/// <summary>Anchor type for locating the kits' assembly.</summary>
public static class KitsAssembly
{
}
