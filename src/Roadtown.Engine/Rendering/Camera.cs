using System.Numerics;
using Roadtown.Engine.Core;

namespace Roadtown.Engine.Rendering;

/// <summary>A view into the scene. The highest <see cref="Depth"/> full-screen camera is the live one.</summary>
public sealed class Camera : Component, IRenderable
{
    private float _fov = 60f;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView
    {
        get => _fov;
        set => _fov = float.IsFinite(value) ? Math.Clamp(value, 1f, 179f) : _fov;
    }

    public float Near { get; set; } = 0.2f;
    public float Far { get; set; } = 800f;
    public float Depth { get; set; }

    /// <summary>Screen rectangle in 0..1 (x, y from the top-left, width, height).</summary>
    public Vector4 Viewport { get; set; } = new(0, 0, 1, 1);

    public bool Orthographic { get; set; }

    /// <summary>Half the visible height, for orthographic views (minimap).</summary>
    public float OrthographicSize { get; set; } = 50f;

    public Color? ClearColor { get; set; }

    /// <summary>Draws only objects whose layer is in this mask (bit per layer); all by default.</summary>
    public int CullingMask { get; set; } = -1;

    public bool IsFullScreen => Viewport == new Vector4(0, 0, 1, 1);

    /// <summary>
    /// A camera that draws into part of the screen (a minimap) may draw its view only every this many frames, showing
    /// its last picture in between: a slowly changing view then costs a fraction of a full one. 1 draws every frame.
    /// </summary>
    public int RenderEvery { get; set; } = 1;
}
