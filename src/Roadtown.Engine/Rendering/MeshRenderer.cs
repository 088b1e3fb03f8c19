using Roadtown.Engine.Core;

namespace Roadtown.Engine.Rendering;

/// <summary>Draws a mesh with a material at the object's transform.</summary>
public sealed class MeshRenderer : Component, IRenderable
{
    public Mesh Mesh { get; set; } = Mesh.Cube;
    public Material Material { get; set; } = new();

    private bool _static;

    /// <summary>Never moves: the renderer may merge it with other static meshes when the scene loads.</summary>
    public bool Static
    {
        get => _static;
        set
        {
            if (_static == value) return;
            _static = value;
            Registry?.StaticChanged(this);
        }
    }

    /// <summary>The registry the renderer is listed in while it is enabled.</summary>
    internal RenderRegistry? Registry { get; set; }

    /// <summary>Where the renderer sits in the registry's lists while it is listed there, else -1.</summary>
    internal int MeshSlot = -1;

    internal int MovingSlot = -1;

    public bool Visible { get; set; } = true;

    /// <summary>The object whose size on screen decides whether this part is drawn, or null (always drawn).</summary>
    public DetailSwitch? Detail { get; set; }

    /// <summary>Which of <see cref="Detail"/>'s two looks this part belongs to.</summary>
    public DetailForm Form { get; set; }
}
