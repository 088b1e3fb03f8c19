using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Game.Garage;

/// <summary>One texture variant of a body: the renderer's texture by name (none = plain), its scale and the colour under it.</summary>
public sealed record PaintLook(string? Texture, Vector2 Scale, Color Color)
{
    public void ApplyTo(Material material)
    {
        ArgumentNullException.ThrowIfNull(material);
        if (material.Texture != Texture) material.Texture = Texture;
        if (material.TextureScale != Scale) material.TextureScale = Scale;
        if (material.Color != Color) material.Color = Color;
    }
}
