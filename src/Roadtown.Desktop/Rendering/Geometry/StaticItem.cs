using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Rendering.Geometry;

/// <summary>
/// One piece of scenery to merge: its triangles, where it stands, and how its surface looks; round pieces
/// also carry coarser triangles for drawing from afar (<see cref="LevelOfDetail"/>).
/// </summary>
public readonly record struct StaticItem(MeshData Mesh, Matrix4x4 World, Material Material, MeshData? Coarse = null);
