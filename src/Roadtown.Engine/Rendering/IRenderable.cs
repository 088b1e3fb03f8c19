namespace Roadtown.Engine.Rendering;

/// <summary>Marks components the renderer draws or uses (meshes, cameras, flares).</summary>
public interface IRenderable
{
}
