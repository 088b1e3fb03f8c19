namespace Roadtown.Kits;

/// <summary>The camera framing the kits use until a game installs its own: 4 m back, 4 m up, looking 4 m above.</summary>
public sealed class NullCameraFraming : ICameraFraming
{
    public static readonly NullCameraFraming Instance = new();

    private NullCameraFraming()
    {
    }

    public float CameraDistance => 4f;
    public float CameraHeight => 4f;
    public float CameraOffset => 4f;
}
