using Roadtown.Engine.Rendering;

namespace Roadtown.Engine.Ui;

/// <summary>A label.</summary>
public sealed class Text : UiGraphic
{
    public string Value { get; set; } = "";
    public float FontSize { get; set; } = 28f;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Shadow { get; set; } = true;

    public Text() => Color = Color.White;
}
