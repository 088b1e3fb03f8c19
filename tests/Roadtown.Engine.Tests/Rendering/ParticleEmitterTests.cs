/*
 * Tests ParticleEmitter in a small test world: one test runs an emitter at a steady rate and
 * watches its count and memory, the other bursts a few particles and checks colour and angle. The
 * second never steps the world; it asks the emitter about copies of one particle given different
 * ages.
 */
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Tests.TestSupport;

namespace Roadtown.Engine.Tests.Rendering;

public sealed class ParticleEmitterTests
{
    [Fact]
    public void A_running_emitter_keeps_to_its_capacity_and_allocates_nothing()
    {
        var world = TestWorld.New();
        var emitter = world.CreateObject("Smoke").AddComponent<ParticleEmitter>();
        emitter.Capacity = 30;
        emitter.Rate = 100f;
        // These frames come before the measurement so that first-use allocations are not counted.
        world.Frames(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Frames(200);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(30, emitter.Count);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_particle_fades_in_over_its_first_share_of_life_then_follows_its_colours_and_turns_at_its_own_rate()
    {
        var world = TestWorld.New();
        var emitter = world.CreateObject("Smoke").AddComponent<ParticleEmitter>();
        emitter.Emitting = false;
        emitter.FadeIn = 0.2f;
        emitter.StartColor = new Color(0.2f, 0.2f, 0.2f, 1f);
        emitter.EndColor = new Color(0.6f, 0.6f, 0.6f, 0f);
        emitter.MaxSpin = 1f;
        emitter.Burst(8);
        var p = emitter.Particles[0];

        Assert.Equal(0f, emitter.ColorOf(p with { Age = 0f }).A, 3);
        // At a tenth of life the 0.2 fade-in is half done, giving 0.5, and alpha has gone a tenth
        // of the way from 1 to 0, giving 0.9.
        Assert.Equal(0.9f * 0.5f, emitter.ColorOf(p with { Age = p.Lifetime * 0.1f }).A, 3);
        Assert.Equal(0.5f, emitter.ColorOf(p with { Age = p.Lifetime * 0.5f }).A, 3);
        Assert.Equal(0.4f, emitter.ColorOf(p with { Age = p.Lifetime * 0.5f }).R, 3);
        Assert.All(emitter.Particles.ToArray(), q => Assert.InRange(q.Spin, -1f, 1f));
        Assert.True(emitter.Particles.ToArray().Select(q => q.Angle).Distinct().Count() > 4, "each particle starts at its own turn");
        Assert.Equal(p.Angle + p.Spin * 0.5f, (p with { Age = 0.5f }).AngleNow, 4);
    }
}
