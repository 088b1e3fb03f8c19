/*
 * Polls the Button on its own object each frame and copies its Interactable state to the linked
 * objects. DailyRewards decides that state through SetPressable, so a change there shows up here
 * without any call between the two.
 */
using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Rewards;

/// <summary>A calendar day button: its picture and reward mirror whether it is pressable; star and "receive" show then.</summary>
public sealed class Button_DailyRewards : Component
{
    public GameObject? button_image;
    public GameObject? button_reward;
    public GameObject? button_star;
    public GameObject? button_receive;

    private Button? _button;

    protected override void OnFrame()
    {
        _button ??= GetComponent<Button>();
        if (_button == null) return;
        bool on = _button.Interactable;
        Mirror(button_image, on);
        Mirror(button_reward, on);
        // SetActive is called only when the state differs, not on every frame.
        if (button_star != null && button_star.ActiveSelf != on) button_star.SetActive(on);
        if (button_receive != null && button_receive.ActiveSelf != on) button_receive.SetActive(on);
    }

    private static void Mirror(GameObject? obj, bool on)
    {
        var b = obj?.GetComponent<Button>();
        if (b != null) b.Interactable = on;
    }
}
