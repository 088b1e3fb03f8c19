namespace Roadtown.Engine.Rendering;

/// <summary>The enabled renderables of the world, kept in lists the renderer walks without allocating.</summary>
public sealed class RenderRegistry
{
    private readonly RegistryList<MeshRenderer> _meshes = new(static m => ref m.MeshSlot);
    private readonly RegistryList<MeshRenderer> _moving = new(static m => ref m.MovingSlot);
    private readonly List<Camera> _cameras = new();
    private readonly RegistryList<LightFlare> _flares = new(static f => ref f.Slot);
    private readonly List<ParticleEmitter> _particles = new();

    public IReadOnlyList<MeshRenderer> Meshes => _meshes.Items;

    /// <summary>The enabled meshes that are not static scenery (a renderer's static flag is read when it joins).</summary>
    public IReadOnlyList<MeshRenderer> MovingMeshes => _moving.Items;
    public IReadOnlyList<Camera> Cameras => _cameras;
    public IReadOnlyList<LightFlare> Flares => _flares.Items;
    public IReadOnlyList<ParticleEmitter> Particles => _particles;

    /// <summary>Grows whenever a static mesh joins or leaves, so merged batches know to rebuild.</summary>
    public int StaticVersion { get; private set; }

    internal void Add(IRenderable r)
    {
        switch (r)
        {
            case MeshRenderer m:
                _meshes.Add(m);
                m.Registry = this;
                if (m.Static) StaticVersion++;
                else _moving.Add(m);
                break;
            case Camera c: _cameras.Add(c); break;
            case LightFlare f: _flares.Add(f); break;
            case ParticleEmitter p: _particles.Add(p); break;
        }
    }

    internal void Remove(IRenderable r)
    {
        switch (r)
        {
            case MeshRenderer m:
                _meshes.Remove(m);
                m.Registry = null;
                if (m.Static) StaticVersion++;
                else _moving.Remove(m);
                break;
            case Camera c: _cameras.Remove(c); break;
            case LightFlare f: _flares.Remove(f); break;
            case ParticleEmitter p: _particles.Remove(p); break;
        }
    }

    /// <summary>A registered renderer became static scenery or stopped being it.</summary>
    internal void StaticChanged(MeshRenderer m)
    {
        if (m.Static) _moving.Remove(m);
        else _moving.Add(m);
        StaticVersion++;
    }

    /// <summary>The full-screen camera with the highest depth, or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in _cameras)
            {
                if (!c.IsFullScreen) continue;
                if (best == null || c.Depth >= best.Depth) best = c;
            }
            return best;
        }
    }
}
