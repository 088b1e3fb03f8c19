/*
 * Lets the player pick a character through one shared number, the static Controller.character. The
 * button handlers write it through Choose, and FollowChoice reads it when the panel is enabled and
 * on every frame to place the selector. Within this class only Back copies the number to the
 * store.
 */
using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;
using Roadtown.Game.Core;

namespace Roadtown.Game.Garage;

/// <summary>
/// The character shop: six free characters; a choice takes effect at once for this launch and is stored under
/// "character" when the panel is closed with Back. The highlight frame follows the current character.
/// </summary>
public sealed class Characters_Shop : Component
{
    public GameObject? selector;
    public GameObject? button_01;
    public GameObject? button_02;
    public GameObject? button_03;
    public GameObject? button_04;
    public GameObject? button_05;
    public GameObject? button_06;

    public void Button_01() => Choose(1);
    public void Button_02() => Choose(2);
    public void Button_03() => Choose(3);
    public void Button_04() => Choose(4);
    public void Button_05() => Choose(5);
    public void Button_06() => Choose(6);

    public void Back()
    {
        Sound_Player.RequestClick();
        // Runs even if no button was pressed, so the number already in Controller is stored as it
        // is.
        World.Store.SetInt(SaveKeys.Character, Controller.character);
        GameObject.SetActive(false);
    }

    protected override void OnEnabled() => FollowChoice();

    protected override void OnFrame() => FollowChoice();

    private static void Choose(int character)
    {
        Sound_Player.RequestClick();
        Controller.character = character;
    }

    private void FollowChoice()
    {
        // A number outside 1..6 gives null, and the selector then stays where it was.
        var chosen = Controller.character switch
        {
            1 => button_01,
            2 => button_02,
            3 => button_03,
            4 => button_04,
            5 => button_05,
            6 => button_06,
            _ => null,
        };
        if (chosen == null || chosen.IsDestroyed || selector == null || selector.IsDestroyed) return;
        var from = chosen.GetComponent<UiRect>();
        var to = selector.GetComponent<UiRect>();
        // If either object lacks a UiRect, only the local position is copied; otherwise the four
        // layout fields are.
        if (from == null || to == null)
        {
            selector.Transform.LocalPosition = chosen.Transform.LocalPosition;
            return;
        }
        to.AnchorMin = from.AnchorMin;
        to.AnchorMax = from.AnchorMax;
        to.Pivot = from.Pivot;
        to.Offset = from.Offset;
    }
}
