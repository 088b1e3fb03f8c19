namespace Roadtown.Content.City.Scenery;

/// <summary>Heights of the flat layers laid on the ground, far enough apart not to flicker into one another.</summary>
internal static class SurfaceLevel
{
    /// <summary>Pavement: the top of the land and of the ground collider.</summary>
    public const float Pavement = 0f;

    public const float Asphalt = 0.02f;

    /// <summary>Grass, squares, forecourts and sand.</summary>
    public const float Cover = 0.03f;

    public const float Marking = 0.05f;

    public const float Sea = -0.8f;
}
