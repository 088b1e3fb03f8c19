using Roadtown.Engine.Core;

namespace Roadtown.Engine.Rendering;

/// <summary>
/// A moving object drawn in two looks: its full parts while it is large on screen, and a few plain boxes (the
/// renderers under an object whose name starts with <see cref="FarPrefix"/>) once it is less than
/// <see cref="FarBelowPixels"/> across. The renderer chooses per view (the minimap sees the plain look) from the
/// distance to this object, so every part switches at once. The renderers below are sorted into the two looks when
/// the object first becomes active; renderers added later are always drawn.
/// </summary>
public sealed class DetailSwitch : Component
{
    /// <summary>Objects named so, and everything under them, make up the plain look.</summary>
    public const string FarPrefix = "Far_";

    private readonly List<MeshRenderer> _sorting = new();

    /// <summary>The object's largest extent, metres.</summary>
    public float Size { get; set; } = 4f;

    /// <summary>Below this many pixels across the plain look is drawn instead of the full one.</summary>
    public float FarBelowPixels { get; set; } = 48f;

    /// <summary>Below this many pixels across, the fog over it counting against it, neither look is drawn (a person seen on the map, a car far down the road).</summary>
    public float HiddenBelowPixels { get; set; }

    /// <summary>Lets a renderer keep what it worked out about this object.</summary>
    public object? RendererData { get; set; }

    /// <summary>Set while the game has switched the full look's objects off: the plain look is drawn at any size.</summary>
    public bool NearAsleep { get; set; }

    /// <summary>True when a view that shows a metre here as <paramref name="pixelsPerMetre"/> pixels draws the plain look.</summary>
    public bool ShowsFar(float pixelsPerMetre) => NearAsleep || Size * pixelsPerMetre < FarBelowPixels;

    protected internal override void OnCreated()
    {
        _sorting.Clear();
        Sort(GameObject, far: false);
        _sorting.Clear();
    }

    private void Sort(GameObject o, bool far)
    {
        far |= o.Name.StartsWith(FarPrefix, StringComparison.Ordinal);
        o.GetComponents(_sorting);
        foreach (var r in _sorting)
        {
            r.Detail = this;
            r.Form = far ? DetailForm.Far : DetailForm.Near;
        }
        _sorting.Clear();
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) Sort(children[i].GameObject, far);
    }
}
