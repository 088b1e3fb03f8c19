using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Kits.Controls;

/// <summary>
/// A drag area: press inside it and drag, and <see cref="Value"/> follows the drag from the press point,
/// up to <see cref="Radius"/> canvas units in every direction (length at most 1; y is up).
/// Needs a <see cref="UiRect"/> and a pointer-blocking <see cref="Image"/> on the same object.
/// </summary>
public sealed class TouchPad : Component
{
    private Vector2 _pressPoint;

    /// <summary>Drag distance, in canvas units, that gives a full deflection.</summary>
    public float Radius { get; set; } = 90f;

    /// <summary>Optional knob moved with the drag (a child with its own <see cref="UiRect"/>).</summary>
    public UiRect? Knob { get; set; }

    public Vector2 Value { get; private set; }

    public bool Dragging { get; private set; }

    protected override void OnFrame()
    {
        var input = World.Input;
        var point = World.Ui.ScreenToCanvas(input.PointerPosition);
        if (input.PointerPressed && IsMine(World.Ui.HitTest(point)))
        {
            Dragging = true;
            _pressPoint = point;
        }
        if (Dragging && !input.PointerHeld) Dragging = false;
        Value = Dragging ? Deflection(point - _pressPoint) : Vector2.Zero;
        if (Knob != null) Knob.Offset = new Vector2(Value.X, -Value.Y) * Radius;
    }

    protected override void OnDisabled()
    {
        Dragging = false;
        Value = Vector2.Zero;
        if (Knob != null) Knob.Offset = Vector2.Zero;
    }

    private Vector2 Deflection(Vector2 drag)
    {
        var v = new Vector2(drag.X, -drag.Y) / MathF.Max(Radius, 1f);
        float length = v.Length();
        return length > 1f ? v / length : v;
    }

    private bool IsMine(Component? hit) =>
        hit != null && (hit.GameObject == GameObject || (Knob != null && hit.GameObject == Knob.GameObject));
}
