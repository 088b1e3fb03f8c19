using Roadtown.Engine.Core;
using Roadtown.Game.Core;

namespace Roadtown.Content.Scenes.Challenge;

/// <summary>The challenge races "Challenge_1".."Challenge_15": one builder, one circuit of the city each.</summary>
public sealed class ChallengeScenes : ISceneFamily
{
    public IReadOnlyList<string> Names => SceneNames.Family(SceneNames.ChallengePrefix);

    public void Build(World world, int number)
    {
        ArgumentNullException.ThrowIfNull(world);
        ChallengeScene.Build(world, number);
    }
}
