using System.Reflection;
using Roadtown.Engine.Core;
using Roadtown.Engine.Hosting;

namespace Roadtown.Content;

/// <summary>The game as a host sees it: every scene and template of this assembly, and the title card first.</summary>
public sealed class RoadtownGame : IGameDefinition
{
    public const string TitleScene = Roadtown.Game.Core.SceneNames.Title;

    private static readonly Lazy<IReadOnlyList<Type>> SceneTypes = new(() => Implementations<ISceneDefinition>());
    private static readonly Lazy<IReadOnlyList<Type>> SceneFamilyTypes = new(() => Implementations<ISceneFamily>());
    private static readonly Lazy<IReadOnlyList<Type>> TemplateSetTypes = new(() => Implementations<ITemplateSet>());

    public string FirstScene => TitleScene;

    public IReadOnlyList<Assembly> ProcessAssemblies { get; } = new[]
    {
        typeof(RoadtownGame).Assembly,
        Assembly.Load("Roadtown.Game"),
        Assembly.Load("Roadtown.Kits"),
    };

    /// <summary>Wipe the saved progress at start (the host's reset switch).</summary>
    public bool ResetProgress { get; init; }

    /// <summary>Add 10000 coins at start (the host's add-coins switch).</summary>
    public bool AddCoins { get; init; }

    /// <summary>Developer keys on (the host's developer switch; off for players).</summary>
    public bool DeveloperShortcuts { get; init; }

    /// <summary>The city without its traffic and pedestrians (the host's developer switch for measuring; off for players).</summary>
    public bool EmptyCity { get; init; }

    /// <summary>Runs after registration, before the first scene.</summary>
    public Action<World>? Configure { get; init; }

    public void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        LaunchSwitches.ResetProgress = ResetProgress;
        LaunchSwitches.AddCoins = AddCoins;
        Roadtown.Game.Core.DeveloperOptions.shortcuts = DeveloperShortcuts;
        Roadtown.Game.Core.DeveloperOptions.emptyCity = EmptyCity;
        Roadtown.Game.Player.GameKitHost.Install();
        foreach (var t in TemplateSetTypes.Value) ((ITemplateSet)Activator.CreateInstance(t)!).Register(world);
        foreach (var t in SceneTypes.Value)
        {
            var scene = (ISceneDefinition)Activator.CreateInstance(t)!;
            world.Scenes.Register(scene.Name, scene.Build);
        }
        foreach (var t in SceneFamilyTypes.Value) RegisterFamily(world, (ISceneFamily)Activator.CreateInstance(t)!);
        Scenes.ScenesAhead.Register(world);
        Configure?.Invoke(world);
    }

    private static void RegisterFamily(World world, ISceneFamily family)
    {
        var names = family.Names;
        for (int i = 0; i < names.Count; i++)
        {
            int number = i + 1;
            world.Scenes.Register(names[i], w => family.Build(w, number));
        }
    }

    private static IReadOnlyList<Type> Implementations<T>() =>
        typeof(RoadtownGame).Assembly.GetTypes()
            .Where(t => typeof(T).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false } && t.GetConstructor(Type.EmptyTypes) != null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .ToList();
}
