namespace Roadtown.Kits;

/// <summary>
/// What the chase cameras need from the game: how far behind and how high they sit for the vehicle under
/// control. The game installs its adapter in <see cref="KitHost.Camera"/>.
/// </summary>
public interface ICameraFraming
{
    /// <summary>Chase-camera distance behind the vehicle under control.</summary>
    float CameraDistance { get; }

    /// <summary>Chase-camera height above the vehicle under control.</summary>
    float CameraHeight { get; }

    /// <summary>Height above the vehicle the chase camera looks at.</summary>
    float CameraOffset { get; }
}
