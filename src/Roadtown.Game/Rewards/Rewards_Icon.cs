using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Rewards;

/// <summary>An icon button on a day button: pressable exactly when its day is.</summary>
public sealed class Rewards_Icon : Component
{
    public Button? _button;
    public Button? _button_self;

    protected override void OnFrame()
    {
        _button ??= GameObject.Parent?.GetComponent<Button>();
        _button_self ??= GetComponent<Button>();
        if (_button != null && _button_self != null) _button_self.Interactable = _button.Interactable;
    }
}
