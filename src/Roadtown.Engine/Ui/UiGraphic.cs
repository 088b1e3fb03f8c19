using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Engine.Ui;

/// <summary>Something drawn in a <see cref="UiRect"/>: an image or a text.</summary>
public abstract class UiGraphic : Component
{
    private bool _blocksPointer;

    public Color Color { get; set; } = Color.White;

    /// <summary>Stops the pointer from reaching what lies below.</summary>
    public bool BlocksPointer
    {
        get => _blocksPointer;
        set
        {
            if (_blocksPointer == value) return;
            _blocksPointer = value;
            if (Attached) World.Ui.OrderChanged();
        }
    }
}
