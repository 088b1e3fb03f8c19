using Roadtown.Engine.Core;

namespace Roadtown.Engine.Ui;

/// <summary>A horizontal value between <see cref="Min"/> and <see cref="Max"/>, dragged with the pointer.</summary>
public sealed class Slider : Component, IUiElement
{
    private float _value;

    public float Min { get; set; }
    public float Max { get; set; } = 1f;
    public bool Interactable { get; set; } = true;

    /// <summary>Keys that step the value down and up by a tenth of the range.</summary>
    public Input.Key DecreaseKey { get; set; }
    public Input.Key IncreaseKey { get; set; }

    public float Value
    {
        get => _value;
        set => _value = float.IsFinite(value) ? Math.Clamp(value, Math.Min(Min, Max), Math.Max(Min, Max)) : _value;
    }

    public float Normalized => Max - Min == 0 ? 0 : (Value - Min) / (Max - Min);

    public bool Dragging { get; internal set; }

    internal void SetFromCanvasX(float x)
    {
        var r = GameObject.GetComponent<UiRect>();
        if (r == null) return;
        var box = r.Box;
        float t = box.Width <= 0 ? 0 : Math.Clamp((x - box.X) / box.Width, 0, 1);
        Value = Min + (Max - Min) * t;
    }
}
