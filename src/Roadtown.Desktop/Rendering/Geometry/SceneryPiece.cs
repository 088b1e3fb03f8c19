using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Rendering.Geometry;

/// <summary>
/// Everything of a static renderer that its merged triangles are made from: the mesh, where it stands and how its
/// surface looks. Two renderers with equal pieces merge into the same triangles, whichever world they live in (game-made
/// meshes count as the same only when they are the same mesh).
/// </summary>
public readonly record struct SceneryPiece(
    MeshKind Kind,
    Mesh? Custom,
    Matrix4x4 World,
    Color Color,
    string? Texture,
    Vector2 TextureOffset,
    Vector2 TextureScale,
    float Emission,
    bool EmitsAtNight)
{
    public static SceneryPiece Of(MeshRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var mesh = renderer.Mesh;
        var m = renderer.Material;
        return new SceneryPiece(mesh.Kind, mesh.Kind == MeshKind.Custom ? mesh : null, renderer.Transform.WorldMatrix,
            m.Color, m.Texture, m.TextureOffset, m.TextureScale, m.Emission, m.EmitsAtNight);
    }
}
