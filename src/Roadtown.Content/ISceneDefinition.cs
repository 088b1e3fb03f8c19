using Roadtown.Engine.Core;

namespace Roadtown.Content;

/// <summary>A scene of the game. Every non-abstract implementation in this assembly is registered by name.</summary>
public interface ISceneDefinition
{
    string Name { get; }

    void Build(World world);
}
