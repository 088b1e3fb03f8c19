using Roadtown.Content.Effects;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Game.Tests.Content;

/// <summary>Smoke and explosions are drawn as a handful of particles, so a chase full of them stays cheap to draw.</summary>
public sealed class EffectBudgetTests
{
    [Fact]
    public void An_explosion_is_under_a_hundred_particles_and_a_smoking_car_under_fifty()
    {
        var world = new World(new WorldServices());
        var blast = world.Spawn(EffectTemplates.Explosion());
        var car = world.CreateObject("Car");
        var smoke = EffectTemplates.Smoke(car, System.Numerics.Vector3.Zero);

        int blastMost = blast.GetComponentsInChildren<ParticleEmitter>().Sum(e => e.Capacity);
        int smokeMost = smoke.GetComponent<ParticleEmitter>()!.Capacity;

        Assert.InRange(blastMost, 30, 100);
        Assert.InRange(smokeMost, 10, 50);
        Assert.Contains(blast.GetComponentsInChildren<ParticleEmitter>(), e => e.Additive);
        Assert.Contains(blast.GetComponentsInChildren<ParticleEmitter>(), e => !e.Additive);
    }
}
