using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Core;

/// <summary>A short sideways shake of an interface element: the visible "no" of a button that cannot be used yet.</summary>
public sealed class UiShake : Component
{
    public const float Seconds = 0.35f;
    public const float Amplitude = 8f;

    private UiRect? _rect;
    private Vector2 _rest;
    private float _left;

    public bool Shaking => _left > 0f;

    /// <summary>Shakes the element (again, from the start, if it already shakes).</summary>
    public void Shake()
    {
        _rect ??= GameObject.GetComponent<UiRect>();
        if (_rect == null) return;
        if (_left <= 0f) _rest = _rect.Offset;
        _left = Seconds;
    }

    protected override void OnFrame()
    {
        if (_left <= 0f || _rect == null) return;
        _left -= World.Clock.UnscaledDeltaTime;
        _rect.Offset = _left > 0f ? _rest + new Vector2(Amplitude * MathF.Sin(_left * 60f) * (_left / Seconds), 0f) : _rest;
    }
}
