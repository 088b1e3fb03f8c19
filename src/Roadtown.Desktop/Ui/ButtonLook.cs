using Roadtown.Engine.Rendering;
using Roadtown.Engine.Ui;

namespace Roadtown.Desktop.Ui;

/// <summary>
/// The colour a button's box is drawn in. A button on a plain white image takes the button's own colours;
/// a button on a coloured image keeps that colour, darkened while pressed and greyed while disabled.
/// The pointer resting over an interactable button lightens it.
/// </summary>
public static class ButtonLook
{
    public const float HoverLift = 0.12f;
    public const float PressedShade = 0.72f;

    public static Color Fill(Button button, Color? imageColor, bool hovered)
    {
        ArgumentNullException.ThrowIfNull(button);
        var own = imageColor ?? Color.White;
        bool plain = imageColor == null || IsWhite(own);
        if (!button.Interactable)
        {
            return plain ? button.DisabledColor.WithAlpha(own.A * button.DisabledColor.A) : Color.Lerp(own, button.DisabledColor, 0.65f).WithAlpha(own.A);
        }
        if (button.IsHeld)
        {
            return plain ? button.PressedColor.WithAlpha(own.A * button.PressedColor.A) : own.Scaled(PressedShade);
        }
        // a plain button's own colours may be see-through (the touch controls fade out under the keyboard)
        var normal = plain ? button.NormalColor.WithAlpha(own.A * button.NormalColor.A) : own;
        return hovered ? Color.Lerp(normal, Color.White, HoverLift).WithAlpha(normal.A) : normal;
    }

    private static bool IsWhite(Color c) => c.R > 0.995f && c.G > 0.995f && c.B > 0.995f;
}
