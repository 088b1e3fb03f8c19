using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Services;

/// <summary>Keeps a covered button (its key too) dead until the unlock button over it has gone.</summary>
public sealed class Unlock_Cover_Gate : Component
{
    public GameObject? cover;

    private Button? _button;

    protected override void OnFrame()
    {
        _button ??= GetComponent<Button>();
        if (_button != null) _button.Interactable = cover == null || cover.IsDestroyed || cover.DestroyPending;
    }
}
