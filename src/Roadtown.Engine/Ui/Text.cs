namespace Roadtown.Engine.Ui;

/// <summary>A label on a canvas: a score, a price, a mission line; drawn white unless told otherwise.</summary>
public sealed class Text : UiGraphic
{
    public string Value { get; set; } = "";
    public float FontSize { get; set; } = 28f;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Shadow { get; set; } = true;
}
