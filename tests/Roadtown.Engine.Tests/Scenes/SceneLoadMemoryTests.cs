/*
 * Travels back and forth between a tiny menu and a large city, then checks how many objects the
 * world's index still stores.
 */
using Roadtown.Engine.Tests.TestSupport;

namespace Roadtown.Engine.Tests.Scenes;

public sealed class SceneLoadMemoryTests
{
    [Fact]
    public void Scene_loads_do_not_pile_up_the_destroyed_objects_of_earlier_scenes()
    {
        var world = TestWorld.New();
        world.Scenes.Register("Menu", w => w.CreateObject("MenuThing"));
        // Each City is a root and 500 blocks, so 100 trips create 50,100 objects; the limit of
        // 1200 at the end fails if old ones stay stored.
        world.Scenes.Register("City", w =>
        {
            var root = w.CreateObject("City");
            for (int i = 0; i < 500; i++) w.CreateObject("Block " + i, root);
        });
        world.Scenes.LoadNow("Menu");

        for (int trip = 0; trip < 100; trip++)
        {
            world.Scenes.Load("City");
            world.Frame(TestWorld.Step);
            world.Scenes.Load("Menu");
            world.Frame(TestWorld.Step);
        }

        // one city's worth (and a margin for the packing rhythm), not a hundred
        Assert.InRange(world.Index.StoredCount, 1, 1200);
    }
}
