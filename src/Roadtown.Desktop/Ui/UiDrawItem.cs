using Roadtown.Engine.Ui;

namespace Roadtown.Desktop.Ui;

/// <summary>
/// One step of drawing the interface, with every value the drawing reads: two frames whose steps are equal
/// draw the same picture, so the interface is drawn again only when its steps change.
/// </summary>
/// <param name="Color">Packed RGBA (red in the low byte): fill, outline, icon tint or text colour.</param>
/// <param name="Roundness">Corner roundness of a box or outline (0..1 of the shorter side); an icon's turn in degrees.</param>
/// <param name="Amount">A box's fill amount, an outline's thickness, an icon's size, a slider's position, a label's font size.</param>
/// <param name="Name">An icon's name or a label's text.</param>
/// <param name="Flags">A label's alignment and shadow; a slider's state.</param>
/// <param name="Label">The text component, whose line breaks are cached.</param>
public readonly record struct UiDrawItem(
    UiDrawKind Kind,
    float X,
    float Y,
    float Width,
    float Height,
    uint Color,
    float Roundness,
    float Amount,
    string? Name,
    int Flags,
    Text? Label)
{
    public const int SliderInteractable = 1;
    public const int SliderDragging = 2;
    public const int LabelShadow = 1;
    private const int AlignShift = 4;

    public static UiDrawItem Box(UiScreenRect r, float roundness, uint color, float fillAmount) =>
        new(UiDrawKind.Box, r.X, r.Y, r.Width, r.Height, color, roundness, fillAmount, null, 0, null);

    public static UiDrawItem Outline(UiScreenRect r, float roundness, float thickness, uint color) =>
        new(UiDrawKind.Outline, r.X, r.Y, r.Width, r.Height, color, roundness, thickness, null, 0, null);

    /// <summary>An icon of <paramref name="size"/> pixels centred in <paramref name="r"/>, turned by <paramref name="angle"/> degrees.</summary>
    public static UiDrawItem Icon(UiScreenRect r, string name, float size, uint tint, float angle = 0f) =>
        new(UiDrawKind.Icon, r.X, r.Y, r.Width, r.Height, tint, angle, size, name, 0, null);

    public static UiDrawItem Slider(UiScreenRect r, float position, bool interactable, bool dragging) =>
        new(UiDrawKind.Slider, r.X, r.Y, r.Width, r.Height, 0, 0, position, null,
            (interactable ? SliderInteractable : 0) | (dragging ? SliderDragging : 0), null);

    public static UiDrawItem Text(UiScreenRect r, Text label, float size, uint color, TextAlign align, bool shadow) =>
        new(UiDrawKind.Label, r.X, r.Y, r.Width, r.Height, color, 0, size, label.Value,
            (shadow ? LabelShadow : 0) | ((int)align << AlignShift), label);

    public UiScreenRect Rect => new(X, Y, Width, Height);

    public TextAlign Align => (TextAlign)(Flags >> AlignShift);

    public bool Has(int flag) => (Flags & flag) != 0;
}
