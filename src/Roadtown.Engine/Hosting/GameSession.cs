/*
 * Launches a game entirely within the constructor, so a caller that gets an instance back has a
 * world whose first scene load has already been requested.
 */
using System.Reflection;
using Roadtown.Engine.Core;

namespace Roadtown.Engine.Hosting;

/// <summary>A launched game: a fresh world with the game registered and its first scene loaded.</summary>
public sealed class GameSession
{
    public GameSession(IGameDefinition game, WorldServices services, bool resetProcessFields = true, Action? beforeFirstScene = null)
    {
        ArgumentNullException.ThrowIfNull(game);
        Game = game;
        // Must come before the world is built and the game registers, or the reset would wipe
        // static values those steps set.
        if (resetProcessFields) ProcessFields.ResetToLaunchValues(game.ProcessAssemblies);
        World = new World(services);
        game.Register(World);
        beforeFirstScene?.Invoke();
        World.Scenes.FirstScene = game.FirstScene;
        World.Scenes.LoadNow(game.FirstScene);
    }

    public IGameDefinition Game { get; }
    public World World { get; }

    public IReadOnlyList<Assembly> Assemblies =>
        Game.ProcessAssemblies.Append(typeof(World).Assembly).Distinct().ToList();
}
