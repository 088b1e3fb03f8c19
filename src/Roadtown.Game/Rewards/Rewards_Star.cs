using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Rewards;

/// <summary>The spinning star on an open day button: shown while its day is pressable, turning 40° a second.</summary>
public sealed class Rewards_Star : Component
{
    public const float DegreesPerSecond = 40f;

    public Button? _button;
    private Image? _rectTransform;

    protected override void OnEnabled()
    {
        _button ??= GameObject.Parent?.GetComponent<Button>();
        _rectTransform ??= GetComponent<Image>();
    }

    protected override void OnFrame()
    {
        if (_rectTransform == null) return;
        _rectTransform.Enabled = _button != null && _button.Interactable;
        _rectTransform.Angle = (_rectTransform.Angle + DegreesPerSecond * World.Clock.DeltaTime) % 360f;
    }
}
