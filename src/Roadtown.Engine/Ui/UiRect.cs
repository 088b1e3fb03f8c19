using System.Numerics;
using Roadtown.Engine.Core;

namespace Roadtown.Engine.Ui;

/// <summary>
/// Where a UI object sits inside its parent's rectangle (or the canvas), in canvas units.
/// Anchors are fractions of the parent (0,0 top-left .. 1,1 bottom-right). With equal anchors the
/// box has <see cref="Size"/> and its <see cref="Pivot"/> sits at the anchor plus <see cref="Offset"/>;
/// with stretched anchors the size adds to the stretched span. The parent is the nearest ancestor with a
/// <see cref="UiRect"/> or a <see cref="Canvas"/>. Boxes are cached until the layout or the tree changes.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _offset;
    private Vector2 _size = new(100, 40);
    private UiBox _box;
    private long _boxStamp = -1;

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; Changed(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; Changed(); } }
    public Vector2 Pivot { get => _pivot; set { _pivot = value; Changed(); } }
    public Vector2 Offset { get => _offset; set { _offset = value; Changed(); } }
    public Vector2 Size { get => _size; set { _size = value; Changed(); } }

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
            if (!Attached) return Place(new UiBox(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight));
            long stamp = World.Ui.LayoutStamp;
            if (_boxStamp != stamp)
            {
                _box = Place(ParentBox());
                _boxStamp = stamp;
            }
            return _box;
        }
    }

    private UiBox Place(UiBox parent)
    {
        float w = parent.Width * (_anchorMax.X - _anchorMin.X) + _size.X;
        float h = parent.Height * (_anchorMax.Y - _anchorMin.Y) + _size.Y;
        float ax = parent.X + parent.Width * (_anchorMin.X + (_anchorMax.X - _anchorMin.X) * _pivot.X);
        float ay = parent.Y + parent.Height * (_anchorMin.Y + (_anchorMax.Y - _anchorMin.Y) * _pivot.Y);
        float x = ax + _offset.X - w * _pivot.X;
        float y = ay + _offset.Y - h * _pivot.Y;
        return new UiBox(x, y, w, h);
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
        return World.Ui.CanvasBox;
    }

    private void Changed()
    {
        if (Attached) World.Ui.LayoutChanged();
    }
}
