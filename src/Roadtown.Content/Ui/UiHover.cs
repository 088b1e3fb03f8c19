/*
 * Hit-tests the pointer on every frame and keeps at most one button lightened, remembering its
 * earlier colour so that Restore can put it back when the pointer leaves or this component is
 * disabled.
 */
using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Content.Ui;

/// <summary>Lightens the button of its canvas that the pointer is over (the pressed look comes from the button).</summary>
public sealed class UiHover : Component
{
    /// <summary>
    /// Share of the way to white: a channel of 0.5 becomes 0.6.
    /// </summary>
    public const float Lighten = 0.2f;

    private Button? _hovered;
    private Engine.Rendering.Color _baseColor;

    protected override void OnFrame()
    {
        var ui = World.Ui;
        var hit = ui.HitTest(ui.ScreenToCanvas(World.Input.PointerPosition)) as Button;
        if (hit != null && (!hit.Interactable || !hit.Transform.IsChildOf(Transform))) hit = null;
        if (hit == _hovered) return;
        // Must come before _baseColor is overwritten, or the previous button would stay light.
        Restore();
        if (hit == null) return;
        _hovered = hit;
        _baseColor = hit.NormalColor;
        hit.NormalColor = Engine.Rendering.Color.Lerp(_baseColor, Engine.Rendering.Color.White, Lighten);
    }

    protected override void OnDisabled() => Restore();

    private void Restore()
    {
        if (_hovered != null && !_hovered.IsDestroyed) _hovered.NormalColor = _baseColor;
        _hovered = null;
    }
}
