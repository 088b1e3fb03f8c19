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
            e.Capacity = 64;
            e.Rate = 22f;
            e.Lifetime = 2.6f;
            e.StartSize = 0.8f;
            e.EndSize = 3.4f;
            e.StartColor = new Color(0.3f, 0.3f, 0.32f, 0.8f);
            e.EndColor = new Color(0.6f, 0.6f, 0.62f, 0f);
            e.Velocity = new Vector3(0, 2.2f, 0);
            e.Spread = 0.6f;
            e.Radius = 0.35f;
            e.Drag = 0.4f;
        });
        smoke.SetActive(false);
        return smoke;
    }

    /// <summary>A fireball with a flash, flying sparks and a cloud of smoke; gone after five seconds.</summary>
    public static Template Explosion() => new(ExplosionName, root =>
    {
        var world = root.World;
        root.Add<DestroyTimer>(t => t.time = 5f);
        var fire = world.CreateObject("Fire", root);
        fire.Add<ParticleEmitter>(e =>
        {
            e.Capacity = 60;
            e.Emitting = false;
            e.StartBurst = 60;
            e.Lifetime = 1.1f;
            e.StartSize = 2.4f;
            e.EndSize = 6f;
            e.StartColor = new Color(1f, 0.85f, 0.35f, 1f);
            e.EndColor = new Color(0.9f, 0.2f, 0.02f, 0f);
            e.Velocity = new Vector3(0, 4f, 0);
            e.Spread = 9f;
            e.Radius = 1.2f;
            e.Drag = 2.2f;
            e.Additive = true;
        });
        var sparks = world.CreateObject("Sparks", root);
        sparks.Add<ParticleEmitter>(e =>
        {
            e.Capacity = 40;
            e.Emitting = false;
            e.StartBurst = 40;
            e.Lifetime = 1.3f;
            e.StartSize = 0.25f;
            e.EndSize = 0.08f;
            e.StartColor = new Color(1f, 0.9f, 0.5f, 1f);
            e.EndColor = new Color(1f, 0.4f, 0.1f, 0f);
            e.Velocity = new Vector3(0, 6f, 0);
            e.Spread = 12f;
            e.Gravity = -9.8f;
            e.Drag = 0.3f;
            e.Additive = true;
        });
        var cloud = world.CreateObject("Cloud", root);
        cloud.Add<ParticleEmitter>(e =>
        {
            e.Capacity = 40;
            e.Emitting = false;
            e.StartBurst = 36;
            e.Lifetime = 3.5f;
            e.StartSize = 1.5f;
            e.EndSize = 5f;
            e.StartColor = new Color(0.22f, 0.2f, 0.19f, 0.85f);
            e.EndColor = new Color(0.5f, 0.5f, 0.5f, 0f);
            e.Velocity = new Vector3(0, 3.5f, 0);
            e.Spread = 3.5f;
            e.Radius = 1f;
            e.Drag = 0.8f;
        });
        var flash = world.CreateObject("Flash", root);
        flash.Transform.LocalPosition = new Vector3(0, 1f, 0);
        flash.Add<LightFlare>(f => { f.Color = new Color(1f, 0.7f, 0.3f); f.Size = 6f; f.Brightness = 2.5f; });
        flash.Add<DestroyTimer>(t => t.time = 0.35f);
    });

    /// <summary>A burst of blue sparkle where a nitro pickup was taken; gone after two seconds.</summary>
    public static Template NitroBurst() => new(NitroBurstName, root =>
    {
        root.Add<DestroyTimer>(t => t.time = 2f);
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
