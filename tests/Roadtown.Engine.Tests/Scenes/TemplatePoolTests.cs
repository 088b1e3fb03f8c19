/*
 * Tests pools that reuse spawned copies of a template. Take hands out a copy at a pose, Release
 * switches it off for a later Take, and Prewarm makes copies in advance. The Shout component
 * counts how often its copy is enabled, which tells a reused copy from one that was never used.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Tests.TestSupport;

namespace Roadtown.Engine.Tests.Scenes;

public sealed class TemplatePoolTests
{
    /// <summary>Counts how often its copy is switched on.</summary>
    private sealed class Shout : Component
    {
        public int Shouts;

        protected internal override void OnEnabled() => Shouts++;
    }

    private static readonly Template Scream = new("Scream", root => root.Add<Shout>());

    [Fact]
    public void A_released_copy_is_taken_again_at_the_new_pose_and_a_busy_pool_makes_another()
    {
        var world = TestWorld.New();
        var pool = TemplatePool.Of(new Template("Scream", root => root.Add<Shout>()));
        var first = pool.Take(world, new Vector3(1, 0, 0), Quaternion.Identity);
        world.Frame(TestWorld.Step);
        // The first copy is still in use here, so the pool has to make a second.
        var second = pool.Take(world, new Vector3(2, 0, 0), Quaternion.Identity);
        Assert.NotSame(first, second);

        TemplatePool.Release(first);
        world.Frame(TestWorld.Step);
        Assert.False(first.ActiveSelf);
        var again = pool.Take(world, new Vector3(3, 0, 0), Quaternion.Identity);
        world.Frame(TestWorld.Step);

        Assert.Same(first, again);
        Assert.Equal(new Vector3(3, 0, 0), again.Transform.Position);
        // Enabled once for each Take, so reuse runs OnEnabled again; the pool still counts two
        // copies because the third Take made none.
        Assert.Equal(2, again.GetComponent<Shout>()!.Shouts);
        Assert.Equal(2, pool.Count);
    }

    [Fact]
    public void Copies_made_ready_never_start_and_an_object_from_no_pool_is_removed_on_release()
    {
        var world = TestWorld.New();
        var pool = TemplatePool.Of(Scream);
        pool.Prewarm(world, 3);
        world.Frame(TestWorld.Step);
        Assert.Equal(3, pool.Count);
        // Zero shouts show that prewarmed copies were never enabled, not even briefly while being
        // built.
        Assert.All(world.AllObjects.Where(o => o.Name == "Scream(Clone)"), o => Assert.Equal(0, o.GetComponent<Shout>()!.Shouts));

        pool.Take(world);
        Assert.Equal(3, pool.Count);

        // Spawned directly from the template and not through the pool, so Release has nowhere to
        // return it and destroys it.
        var loose = world.Spawn(Scream);
        TemplatePool.Release(loose);
        world.Frame(TestWorld.Step);
        Assert.True(loose.IsDestroyed);
    }
}
