using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Ui;

/// <summary>The one colour palette of every screen: dark blue panels, orange primary actions, gold for coins.</summary>
public static class Palette
{
    /// <summary>Fill of full-screen backgrounds (loading screens, title card).</summary>
    public static readonly Color Screen = Color.Hex("#101826");

    /// <summary>Dims the scene behind a modal panel.</summary>
    public static readonly Color Dim = new(0.02f, 0.03f, 0.07f, 0.62f);

    /// <summary>Opaque: a panel opens over other panels and titles, which must not show through.</summary>
    public static readonly Color Panel = new(0.11f, 0.15f, 0.22f, 1f);
    public static readonly Color PanelEdge = Color.Hex("#3a5078");

    /// <summary>A lighter box inside a panel (rows, the coin pill).</summary>
    public static readonly Color Inset = new(0.16f, 0.21f, 0.31f, 0.92f);

    public static readonly Color Primary = Color.Hex("#ff8a1f");
    public static readonly Color PrimaryPressed = Color.Hex("#c4630f");
    public static readonly Color Secondary = Color.Hex("#34496e");
    public static readonly Color SecondaryPressed = Color.Hex("#22324f");
    public static readonly Color Danger = Color.Hex("#d64545");
    public static readonly Color DangerPressed = Color.Hex("#9e2f2f");
    public static readonly Color Disabled = Color.Hex("#4b5263");

    public static readonly Color Text = Color.White;
    public static readonly Color MutedText = Color.Hex("#aeb9cf");

    /// <summary>Key hints on buttons.</summary>
    public static readonly Color Hint = new(1f, 1f, 1f, 0.7f);

    /// <summary>Highlight frames, the current level, coins.</summary>
    public static readonly Color Accent = Color.Hex("#ffd23f");

    public static readonly Color Success = Color.Hex("#4cc776");
    public static readonly Color Lock = Color.Hex("#c9d2e3");

    public static readonly Color BarTrack = Color.Hex("#26334d");
    public static readonly Color BarFill = Color.Hex("#ff8a1f");
}
