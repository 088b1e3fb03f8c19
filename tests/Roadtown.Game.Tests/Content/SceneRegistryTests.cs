/*
 * Checks that the names in SceneNames and the scenes registered in a launched game are the same
 * set, and that numbered challenge names can be parsed and loaded.
 */
using Roadtown.Game.Core;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Content;

public sealed class SceneRegistryTests
{
    [Fact]
    public void Every_scene_name_is_registered_and_every_registered_scene_is_named_in_one_place()
    {
        var host = Launch.Game();
        // Both sides are sorted ordinally, so registration order does not matter but a missing,
        // extra or repeated name fails.
        var registered = host.World.Scenes.Names.Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(SceneNames.All.Order(StringComparer.Ordinal).ToArray(), registered);
    }

    /// <summary>
    /// Zero is the answer for a name outside 1 to 15, with a leading zero, without digits or of
    /// another family.
    /// </summary>
    [Theory]
    [InlineData("Challenge_1", 1)]
    [InlineData("Challenge_15", 15)]
    [InlineData("Challenge_16", 0)]
    [InlineData("Challenge_0", 0)]
    [InlineData("Challenge_07", 0)]
    [InlineData("Challenge_", 0)]
    [InlineData("City_Day", 0)]
    public void A_challenge_scene_name_gives_its_number(string name, int number) =>
        Assert.Equal(number, SceneNames.ChallengeNumber(name));

    [Fact]
    public void Each_member_of_a_family_builds_its_own_number()
    {
        var host = Launch.Game();
        Launch.Load(host, SceneNames.Challenge(4));
        Assert.Equal("Challenge_4", host.World.Scenes.ActiveScene);
    }
}
