using Roadtown.Engine.Core;

namespace Roadtown.Engine.Ui;

/// <summary>A root of on-screen UI, laid out on a 1280×720 reference that scales with the window.</summary>
public sealed class Canvas : Component, IUiElement
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    private int _sortOrder;

    /// <summary>Canvases with higher sort orders draw on top and are hit first; among equal orders the one
    /// created later is on top. A canvas inside another canvas draws as part of it, in its place in the tree.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            if (Attached) World.Ui.OrderChanged();
        }
    }

    public UiBox Box => World.Ui.CanvasBox;
}
