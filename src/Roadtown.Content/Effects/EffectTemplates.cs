/*
 * Sets up particle emitters for three effects, in two different ways. Smoke builds its object at
 * once under a parent and leaves it inactive, so the caller keeps the returned object and switches
 * it on. Explosion and NitroBurst return templates whose callbacks fill in a root object, and a
 * DestroyTimer on that root ends the effect. Their emitters fire a single burst instead of a
 * steady stream, so each timer must outlast the longest particle lifetime beneath it.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Scenes;
using Roadtown.Game.Core;

namespace Roadtown.Content.Effects;

/// <summary>
/// The particle effects of crashes and pickups: the smoke of a damaged vehicle, the explosion of a wrecked one, the
/// sparkle of a nitro pickup. Each is a few cheap emitters; the spawned ones remove themselves when they are done.
/// </summary>
public static class EffectTemplates
{
    /// <summary>
    /// Smoke's name goes to a child object, while the other two name templates.
    /// </summary>
    public const string SmokeName = "Smoke";
    public const string ExplosionName = "Explosion";
    public const string NitroBurstName = "Nitro_Burst";

    /// <summary>A column of dark smoke under <paramref name="parent"/> at <paramref name="localPosition"/>, hidden until shown.</summary>
    public static GameObject Smoke(GameObject parent, Vector3 localPosition)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var smoke = parent.World.CreateObject(SmokeName, parent);
        smoke.Transform.LocalPosition = localPosition;
        smoke.Add<ParticleEmitter>(e =>
        {
            // At 16 particles a second living 2.5 s, about 40 exist at once, so 44 leaves a little
            // spare. Raising the rate or the lifetime calls for more capacity.
            e.Capacity = 44;
            e.Rate = 16f;
            e.Lifetime = 2.5f;
            e.StartSize = 1f;
            e.EndSize = 3.8f;
            e.StartColor = new Color(0.2f, 0.19f, 0.18f, 0.9f);
            e.EndColor = new Color(0.5f, 0.5f, 0.52f, 0f);
            e.FadeIn = 0.08f;
            e.Velocity = new Vector3(0, 1.7f, 0);
            e.Spread = 0.5f;
            e.Radius = 0.3f;
            e.Drag = 0.4f;
            e.MaxSpin = 0.8f;
        });
        // Hidden last, once the emitter is fully set up; the smoke stays off until a caller
        // activates it.
        smoke.SetActive(false);
        return smoke;
    }

    /// <summary>A fireball with a flash, flying embers and a rolling cloud of black smoke; gone after five seconds.</summary>
    public static Template Explosion() => new(ExplosionName, root =>
    {
        var world = root.World;
        // Five seconds covers the longest-lived part, the cloud at 3.1 s. A longer lifetime below
        // may need a longer timer here, or particles would vanish in mid-fade.
        root.Add<DestroyTimer>(t => t.time = 5f);
        var fire = world.CreateObject("Fire", root);
        fire.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
        fire.Add<ParticleEmitter>(e =>
        {
            e.Capacity = 26;
            // With steady emission off, the start burst supplies the particles. It equals the
            // capacity, so the two numbers should be changed together.
            e.Emitting = false;
            e.StartBurst = 26;
            e.Lifetime = 1.1f;
            e.StartSize = 2.2f;
            e.EndSize = 5.2f;
            e.StartColor = new Color(1f, 0.55f, 0.15f, 0.85f);
            e.EndColor = new Color(0.6f, 0.07f, 0f, 0f);
            e.Velocity = new Vector3(0, 3f, 0);
            e.Spread = 6f;
            e.Radius = 0.9f;
            // Strong drag against a wide spread makes the fire burst out fast and then slow down,
            // while the particles grow from 2.2 to 5.2.
            e.Drag = 2.6f;
            e.MaxSpin = 1.5f;
            // Additive blending brightens whatever lies behind, which suits flame.
            e.Additive = true;
        });
        var embers = world.CreateObject("Sparks", root);
        embers.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
        embers.Add<ParticleEmitter>(e =>
        {
            e.Capacity = 24;
            e.Emitting = false;
            e.StartBurst = 24;
            e.Lifetime = 1.3f;
            e.StartSize = 0.3f;
            e.EndSize = 0.1f;
            e.StartColor = new Color(1f, 0.88f, 0.45f, 1f);
            e.EndColor = new Color(1f, 0.35f, 0.05f, 0f);
            e.Velocity = new Vector3(0, 5.5f, 0);
            e.Spread = 10f;
            // Gravity bends the embers into arcs: at 5.5 m/s upward and ignoring drag and spread,
            // one peaks after about 0.56 s and is falling again before its 1.3 s are up.
            e.Gravity = -9.8f;
            e.Drag = 0.3f;
            e.Additive = true;
        });
        var cloud = world.CreateObject("Cloud", root);
        cloud.Transform.LocalPosition = new Vector3(0, 1f, 0);
        // Left without the additive flag that fire and embers set, because adding a dark colour
        // would lighten the scene instead of darkening it.
        cloud.Add<ParticleEmitter>(e =>
        {
            e.Capacity = 24;
            e.Emitting = false;
            e.StartBurst = 24;
            // Outlives the fire by two seconds, so smoke remains after the flames have faded.
            e.Lifetime = 3.1f;
            e.StartSize = 1.4f;
            e.EndSize = 5.2f;
            e.StartColor = new Color(0.14f, 0.12f, 0.11f, 0.9f);
            e.EndColor = new Color(0.42f, 0.41f, 0.41f, 0f);
            e.FadeIn = 0.08f;
            e.Velocity = new Vector3(0, 3.2f, 0);
            e.Spread = 3f;
            e.Radius = 1f;
            e.Drag = 0.9f;
            e.MaxSpin = 0.7f;
        });
        var flash = world.CreateObject("Flash", root);
        flash.Transform.LocalPosition = new Vector3(0, 1f, 0);
        flash.Add<LightFlare>(f => { f.Color = new Color(1f, 0.7f, 0.3f); f.Size = 5f; f.Brightness = 1.8f; });
        // The flash has a timer of its own, so it goes after 0.3 s while the root and the other
        // parts carry on.
        flash.Add<DestroyTimer>(t => t.time = 0.3f);
    });

    /// <summary>A burst of blue sparkle where a nitro pickup was taken; gone after two seconds.</summary>
    public static Template NitroBurst() => new(NitroBurstName, root =>
    {
        // The particles last 0.8 s, so they have faded well before the root is removed.
        root.Add<DestroyTimer>(t => t.time = 2f);
        // One emitter is enough here, so it sits on the root itself and needs no child object.
        root.Add<ParticleEmitter>(e =>
        {
            e.Capacity = 40;
            e.Emitting = false;
            e.StartBurst = 40;
            e.Lifetime = 0.8f;
            e.StartSize = 0.5f;
            e.EndSize = 0.1f;
            e.StartColor = new Color(0.4f, 0.8f, 1f, 1f);
            e.EndColor = new Color(0.1f, 0.3f, 1f, 0f);
            e.Velocity = new Vector3(0, 2f, 0);
            e.Spread = 5f;
            e.Radius = 0.8f;
            e.Drag = 1.5f;
            e.Additive = true;
        });
    });
}
