using Raylib_cs;

namespace Roadtown.Desktop.Rendering;

/// <summary>A scenery batch's vertices laid out for the GPU off the GL thread, waiting to be uploaded (<see cref="GpuMesh.Fill"/>).</summary>
internal sealed class FilledMesh
{
    public FilledMesh(Mesh mesh) => Mesh = mesh;

    public Mesh Mesh { get; }
}
