using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Player;

/// <summary>A riding button a board has no use for (the siren): on a board it cannot be pressed and its picture is hidden.</summary>
public sealed class Skate_Buttons_Controller : Component
{
    public Image? _image;
    public Button? _button;

    protected override void OnFrame()
    {
        bool board = Vehicle_Type.isSkate;
        if (_button != null) _button.Interactable = !board;
        if (_image != null) _image.Enabled = !board;
    }
}
