using Roadtown.Engine.Core;

namespace Roadtown.Content;

/// <summary>
/// A numbered family of scenes served by one builder ("Challenge_1".."Challenge_15"). Every non-abstract
/// implementation in this assembly is registered under each name of its family.
/// </summary>
public interface ISceneFamily
{
    /// <summary>The family's names, first to last (member n is entry n - 1).</summary>
    IReadOnlyList<string> Names { get; }

    /// <summary>Builds member <paramref name="number"/> (1-based).</summary>
    void Build(World world, int number);
}
