/*
 * Sets texture and scale on the material given and returns that same one, so shared materials are
 * cloned first.
 */
using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Vehicles.Bodies;

internal static class MaterialExtensions
{
    public static Material WithTexture(this Material material, string texture, Vector2 scale)
    {
        material.Texture = texture;
        material.TextureScale = scale;
        return material;
    }
}
