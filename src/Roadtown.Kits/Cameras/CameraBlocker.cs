using Roadtown.Engine.Core;

namespace Roadtown.Kits.Cameras;

/// <summary>
/// Marks a trigger collider as a shape the cameras keep clear of although nothing else bumps into it: awnings, canopies
/// and other roofs over the pavement that vehicles and people pass under.
/// </summary>
public sealed class CameraBlocker : Component
{
}
