using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Player;

/// <summary>
/// A riding button a board has no use for (the siren): on a board it cannot be pressed and it is hidden (its
/// <see cref="_image"/>, and the button with its key hint when the button is on another object than this one).
/// </summary>
public sealed class Skate_Buttons_Controller : Component
{
    public Image? _image;
    public Button? _button;

    protected override void OnFrame()
    {
        bool board = Vehicle_Type.isSkate;
        if (_button != null)
        {
            _button.Interactable = !board;
            var o = _button.GameObject;
            if (o != GameObject && !o.IsDestroyed && o.ActiveSelf == board) o.SetActive(!board);
        }
        if (_image != null) _image.Enabled = !board;
    }
}
