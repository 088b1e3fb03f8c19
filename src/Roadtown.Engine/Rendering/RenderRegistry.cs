namespace Roadtown.Engine.Rendering;

/// <summary>The enabled renderables of the world, kept in lists the renderer walks without allocating.</summary>
public sealed class RenderRegistry
{
    private readonly List<MeshRenderer> _meshes = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<LightFlare> _flares = new();
    private readonly List<ParticleEmitter> _particles = new();

    public IReadOnlyList<MeshRenderer> Meshes => _meshes;
    public IReadOnlyList<Camera> Cameras => _cameras;
    public IReadOnlyList<LightFlare> Flares => _flares;
    public IReadOnlyList<ParticleEmitter> Particles => _particles;

    /// <summary>Grows whenever a static mesh joins or leaves, so merged batches know to rebuild.</summary>
    public int StaticVersion { get; private set; }

    internal void Add(IRenderable r)
    {
        switch (r)
        {
            case MeshRenderer m:
                _meshes.Add(m);
                if (m.Static) StaticVersion++;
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
                if (m.Static) StaticVersion++;
                break;
            case Camera c: _cameras.Remove(c); break;
            case LightFlare f: _flares.Remove(f); break;
            case ParticleEmitter p: _particles.Remove(p); break;
        }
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
