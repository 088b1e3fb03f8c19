using Roadtown.Engine.Core;

namespace Roadtown.Engine.Scenes;

/// <summary>
/// What of a scene can be made before it loads, apart from the game's own state, so that a window can get it ready
/// while a loading screen is up (<see cref="SceneManager.RegisterAhead"/>). Nothing of it is needed: the scene's
/// builder makes everything itself, only slower.
/// </summary>
public sealed class SceneAhead
{
    /// <summary>
    /// Builds the scene's still scenery (its static meshes) into a world of its own: the same objects, in the same
    /// order and at the same places, as the scene's builder makes them, touching nothing outside that world. It may run
    /// on a thread of its own.
    /// </summary>
    public Action<World>? Scenery { get; init; }

    /// <summary>
    /// Works out the data that the scene's builder takes from process-wide caches (the levels planned from the map),
    /// so the build finds them made. Thread-safe, with no effect on the game but speed.
    /// </summary>
    public Action? Data { get; init; }
}
