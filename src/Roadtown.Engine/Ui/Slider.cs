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

    /// <summary>
    /// The value, always read within [Min, Max]. While the slider is being configured (before it is created)
    /// the three may be set in any order; afterwards a value is clamped when set. Non-finite values are ignored.
    /// </summary>
    public float Value
    {
        get => Math.Clamp(_value, Math.Min(Min, Max), Math.Max(Min, Max));
        set
        {
            if (!float.IsFinite(value)) return;
            _value = Created ? Math.Clamp(value, Math.Min(Min, Max), Math.Max(Min, Max)) : value;
        }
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
