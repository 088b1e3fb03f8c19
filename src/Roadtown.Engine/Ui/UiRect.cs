using System.Numerics;
using Roadtown.Engine.Core;

namespace Roadtown.Engine.Ui;

/// <summary>
/// Where a UI object sits inside its parent's rectangle (or the canvas), in canvas units.
/// Anchors are fractions of the parent (0,0 top-left .. 1,1 bottom-right). With equal anchors the
/// box has <see cref="Size"/> and its <see cref="Pivot"/> sits at the anchor plus <see cref="Offset"/>;
/// with stretched anchors the size adds to the stretched span.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 Offset { get; set; }
    public Vector2 Size { get; set; } = new(100, 40);

    public UiRect Anchor(float x, float y)
    {
        AnchorMin = AnchorMax = Pivot = new Vector2(x, y);
        return this;
    }

    /// <summary>Fills the parent, inset by <paramref name="margin"/> on every side.</summary>
    public UiRect Stretch(float margin = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        Offset = Vector2.Zero;
        Size = new Vector2(-2 * margin, -2 * margin);
        return this;
    }

    /// <summary>The box in canvas units.</summary>
    public UiBox Box
    {
        get
        {
            var parent = ParentBox();
            float w = parent.Width * (AnchorMax.X - AnchorMin.X) + Size.X;
            float h = parent.Height * (AnchorMax.Y - AnchorMin.Y) + Size.Y;
            float ax = parent.X + parent.Width * (AnchorMin.X + (AnchorMax.X - AnchorMin.X) * Pivot.X);
            float ay = parent.Y + parent.Height * (AnchorMin.Y + (AnchorMax.Y - AnchorMin.Y) * Pivot.Y);
            float x = ax + Offset.X - w * Pivot.X;
            float y = ay + Offset.Y - h * Pivot.Y;
            return new UiBox(x, y, w, h);
        }
    }

    private UiBox ParentBox()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var r = t.GameObject.GetComponent<UiRect>();
            if (r != null) return r.Box;
            var canvas = t.GameObject.GetComponent<Canvas>();
            if (canvas != null) return canvas.Box;
        }
        var own = GameObject.GetComponent<Canvas>();
        return own?.Box ?? World.Ui.CanvasBox;
    }
}
