namespace Roadtown.Desktop.Device;

/// <summary>A window size the game asked for; applied by the window between frames.</summary>
public readonly record struct ResolutionRequest(int Width, int Height, bool FullScreen);
