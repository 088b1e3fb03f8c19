using System.Reflection;
using Roadtown.Engine.Core;

namespace Roadtown.Engine.Hosting;

/// <summary>What a game gives a host: its scenes and templates, its first scene, and where its process-wide state lives.</summary>
public interface IGameDefinition
{
    string FirstScene { get; }

    /// <summary>Assemblies whose static fields are the game's process-wide record (reset for every new launch).</summary>
    IReadOnlyList<Assembly> ProcessAssemblies { get; }

    /// <summary>Registers scenes, templates and sound clips in a fresh world.</summary>
    void Register(World world);
}
