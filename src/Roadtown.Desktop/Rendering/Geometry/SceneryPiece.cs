using System.Numerics;
using System.Runtime.CompilerServices;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Rendering.Geometry;

/// <summary>
/// Everything of a static renderer that its merged triangles are made from: the mesh, where it stands and how its
/// surface looks. Two renderers with equal pieces merge into the same triangles, whichever world they live in (game-made
/// meshes count as the same only when they are the same mesh).
/// </summary>
/// <remarks>
/// Thousands are compared in the frame a scene opens, before the runtime has had a chance to optimise the code, so the
/// comparison is written out and compiled optimised from the start.
/// </remarks>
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
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SceneryPiece Of(MeshRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var mesh = renderer.Mesh;
        var m = renderer.Material;
        return new SceneryPiece(mesh.Kind, mesh.Kind == MeshKind.Custom ? mesh : null, renderer.Transform.WorldMatrix,
            m.Color, m.Texture, m.TextureOffset, m.TextureScale, m.Emission, m.EmitsAtNight);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Equals(SceneryPiece other) =>
        Kind == other.Kind && ReferenceEquals(Custom, other.Custom) && World == other.World && Color == other.Color
        && TextureOffset == other.TextureOffset && TextureScale == other.TextureScale && Emission.Equals(other.Emission)
        && EmitsAtNight == other.EmitsAtNight && string.Equals(Texture, other.Texture, StringComparison.Ordinal);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override int GetHashCode()
    {
        // where it stands tells pieces apart; the rest only settles the rare pieces that share a place
        var t = World.Translation;
        return HashCode.Combine(t.X, t.Y, t.Z, World.M11, World.M33, Kind, Color.R);
    }
}
