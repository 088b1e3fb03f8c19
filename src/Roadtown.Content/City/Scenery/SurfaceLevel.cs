namespace Roadtown.Content.City.Scenery;

/// <summary>
/// Heights of the flat layers laid on the ground. Wheels and feet stand on the physical ground at 0, so the layers
/// lie only millimetres above it (a skateboard's wheel is under 3 cm high): far enough apart not to flicker into
/// one another under the low cameras of the game, close enough that nothing seems to sink into the paint.
/// </summary>
internal static class SurfaceLevel
{
    /// <summary>Pavement: the top of the land and of the ground collider.</summary>
    public const float Pavement = 0f;

    public const float Asphalt = 0.004f;

    /// <summary>Grass, squares, forecourts and sand.</summary>
    public const float Cover = 0.006f;

    public const float Marking = 0.008f;

    public const float Sea = -0.8f;
}
