using Roadtown.Engine.Rendering;
using Roadtown.Engine.Tests.TestSupport;

namespace Roadtown.Engine.Tests.Rendering;

public sealed class RenderRegistryTests
{
    [Fact]
    public void The_moving_list_holds_the_enabled_renderers_that_are_not_static_and_follows_their_flag_and_state()
    {
        var world = TestWorld.New();
        var car = world.CreateObject("Car").AddComponent<MeshRenderer>();
        var house = world.CreateObject("House").Add<MeshRenderer>(m => m.Static = true);
        var sea = world.CreateObject("Sea").Add<MeshRenderer>(m => m.Static = true);
        world.Frames(1);
        var rendering = world.Rendering;
        Assert.Equal(new[] { car }, rendering.MovingMeshes);
        Assert.Equal(3, rendering.Meshes.Count);

        int version = rendering.StaticVersion;
        sea.Static = false;
        Assert.Equal(new[] { car, sea }, rendering.MovingMeshes);
        Assert.NotEqual(version, rendering.StaticVersion);

        car.Enabled = false;
        house.GameObject.SetActive(false);
        Assert.Equal(new[] { sea }, rendering.MovingMeshes);
        Assert.Single(rendering.Meshes);

        // a disabled renderer's flag is read again when it joins
        car.Static = true;
        car.Enabled = true;
        Assert.Equal(new[] { sea }, rendering.MovingMeshes);
        Assert.Equal(2, rendering.Meshes.Count);
    }
}
