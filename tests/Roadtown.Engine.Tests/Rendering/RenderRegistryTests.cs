/*
 * Tests the lists of renderers that world.Rendering keeps: all enabled meshes, the moving ones
 * among them, and the light flares. Each test creates its objects, runs one frame, then switches
 * flags, components or objects and reads the lists at once. No frame runs between a switch and its
 * check, so the lists have to follow immediately.
 */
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
        // Clearing Static moves the sea into the moving list behind the car, and the version has
        // to differ because the static set has changed.
        Assert.Equal(new[] { car, sea }, rendering.MovingMeshes);
        Assert.NotEqual(version, rendering.StaticVersion);

        car.Enabled = false;
        house.GameObject.SetActive(false);
        Assert.Equal(new[] { sea }, rendering.MovingMeshes);
        Assert.Single(rendering.Meshes);

        // a disabled renderer's flag is read again when it joins
        car.Static = true;
        car.Enabled = true;
        // The car comes back as static, so it counts among the meshes but not the moving ones; the
        // house is still inactive, which leaves two meshes.
        Assert.Equal(new[] { sea }, rendering.MovingMeshes);
        Assert.Equal(2, rendering.Meshes.Count);
    }

    [Fact]
    public void Renderers_switched_off_leave_the_others_in_the_order_they_joined_and_come_back_at_the_end()
    {
        var world = TestWorld.New();
        var body = world.CreateObject("Body");
        var parts = Enumerable.Range(0, 6).Select(i => world.CreateObject("Part" + i, body).AddComponent<MeshRenderer>()).ToList();
        var flares = Enumerable.Range(0, 3).Select(i => world.CreateObject("Lamp" + i, body).AddComponent<LightFlare>()).ToList();
        world.Frames(1);
        var rendering = world.Rendering;

        parts[1].Enabled = false;
        parts[4].GameObject.SetActive(false);
        flares[0].Enabled = false;
        Assert.Equal(new[] { parts[0], parts[2], parts[3], parts[5] }, rendering.MovingMeshes);
        Assert.Equal(new[] { parts[0], parts[2], parts[3], parts[5] }, rendering.Meshes);
        Assert.Equal(new[] { flares[1], flares[2] }, rendering.Flares);

        parts[1].Enabled = true;
        parts[2].Enabled = false;
        flares[0].Enabled = true;
        // Part 1 rejoins behind part 5 instead of taking back its old place, while part 4 is still
        // inactive.
        Assert.Equal(new[] { parts[0], parts[3], parts[5], parts[1] }, rendering.MovingMeshes);
        Assert.Equal(new[] { flares[1], flares[2], flares[0] }, rendering.Flares);

        body.SetActive(false);
        Assert.Empty(rendering.Meshes);
        Assert.Empty(rendering.Flares);
        body.SetActive(true);
        // Switching the whole body on makes its parts join afresh in child order, so part 1 stands
        // second again. Parts 2 and 4 stay out because their own switches are still off.
        Assert.Equal(new[] { parts[0], parts[1], parts[3], parts[5] }, rendering.MovingMeshes);
    }
}
