using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.City.Scenery;

/// <summary>One shared material per look, so static meshes of one look merge and no look is made twice.</summary>
internal sealed class MaterialCache
{
    private readonly Dictionary<(Color, string?, Vector2, float, bool), Material> _materials = new();

    public int Count => _materials.Count;

    public Material Plain(Color color) => Get(color, null, Vector2.One, 0f, false);

    public Material Textured(Color color, string texture, Vector2 scale) => Get(color, texture, scale, 0f, false);

    /// <summary>Shines by itself at night only (windows, lamps).</summary>
    public Material NightGlow(Color color, float emission, string? texture = null, Vector2? scale = null) =>
        Get(color, texture, scale ?? Vector2.One, emission, true);

    /// <summary>Shines by itself always (signs, the moon).</summary>
    public Material Glow(Color color, float emission) => Get(color, null, Vector2.One, emission, false);

    private Material Get(Color color, string? texture, Vector2 scale, float emission, bool emitsAtNight)
    {
        var key = (color, texture, scale, emission, emitsAtNight);
        if (_materials.TryGetValue(key, out var m)) return m;
        m = new Material(color) { Texture = texture, TextureScale = scale, Emission = emission, EmitsAtNight = emitsAtNight };
        _materials.Add(key, m);
        return m;
    }
}
