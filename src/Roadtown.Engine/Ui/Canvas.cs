using Roadtown.Engine.Core;

namespace Roadtown.Engine.Ui;

/// <summary>A root of on-screen UI, laid out on a 1280×720 reference that scales with the window.</summary>
public sealed class Canvas : Component, IUiElement
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>Canvases with higher sort orders draw on top and are hit first.</summary>
    public int SortOrder { get; set; }

    public UiBox Box => World.Ui.CanvasBox;
}
