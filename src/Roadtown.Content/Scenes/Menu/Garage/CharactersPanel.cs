/*
 * Builds the rider selection panel on a given canvas and returns it hidden. One Characters_Shop on
 * the overlay receives every click: the loop makes a button per character, and the finished
 * buttons and the selection frame are then stored in the shop's fields. Handlers are bound by
 * method name.
 */
using System.Numerics;
using Roadtown.Content.Characters;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Ui;
using Roadtown.Game.Garage;

namespace Roadtown.Content.Scenes.Menu.Garage;

/// <summary>The character shop: six free riders and walkers, a frame on the current one, Back stores the choice.</summary>
public static class CharactersPanel
{
    public const string Name = "Panel_Characters";
    public static readonly Vector2 ChoiceSize = new(150, 190);

    public static GameObject Build(GameObject canvas)
    {
        var screen = UiKit.Overlay(canvas, Name);
        var shop = screen.Add<Characters_Shop>();
        var panel = UiKit.Panel(screen, "Panel", new Vector2(1100, 470));
        UiKit.Title(panel, "CHOOSE YOUR RIDER", -185).Translated("ESCOLHA SEU PILOTO");
        var choices = UiKit.Group(panel, "Character_Buttons", new Vector2(1020, 200), new Vector2(0, 0));
        // Slot 0 stays empty so that an index equals a rider's number. The shop assignment below
        // reads slots 1 to 6, so fewer than six characters would throw an index error.
        var buttons = new GameObject[CharacterBodies.Count + 1];
        for (int i = 1; i <= CharacterBodies.Count; i++)
        {
            var look = CharacterBodies.Look(i);
            // The offset 3.5 centres a row of six: rider 1 sits at -412.5 and rider 6 at 412.5.
            float x = (i - 3.5f) * 165f;
            var b = UiKit.Button(choices, "Button_Character_" + i, look.Name.ToUpperInvariant(), (Key)((int)Key.Digit1 + i - 1), new Vector2(x, 0), ButtonStyle.Secondary, size: ChoiceSize);
            b.NormalColor = new Color(look.Shirt.R * 0.8f, look.Shirt.G * 0.8f, look.Shirt.B * 0.8f);
            // Rider 3 is bound to "Button_03". The name is put together at run time, so renaming a
            // handler in Characters_Shop gives no compile error here.
            b.Bind(shop, "Button_0" + i);
            var label = UiKit.LabelOf(b)!;
            label.FontSize = 20;
            label.GameObject.GetComponent<UiRect>()!.Offset = new Vector2(0, 62);
            var figure = UiKit.Panel(b.GameObject, "Portrait", new Vector2(70, 100), new Vector2(0, -18), look.Skin);
            // The portrait lies over the button, so it must let the pointer through for clicks on
            // it to count; the hair does the same.
            figure.GetComponent<Image>()!.BlocksPointer = false;
            var hair = UiKit.Panel(figure, "Hair", new Vector2(70, 26), new Vector2(0, -40), look.HairColor);
            hair.GetComponent<Image>()!.BlocksPointer = false;
            buttons[i] = b.GameObject;
        }
        // The frame starts around rider 1 and is 16 larger than a choice, so it stands out 8 on
        // each side.
        var selector = UiKit.Group(choices, "Selector", ChoiceSize + new Vector2(16, 16), new Vector2((1 - 3.5f) * 165f, 0));
        selector.Add<Image>(i => { i.Color = Color.Clear; i.Outline = Palette.Accent; i.CornerRadius = 20; i.BlocksPointer = false; });
        shop.selector = selector;
        (shop.button_01, shop.button_02, shop.button_03, shop.button_04, shop.button_05, shop.button_06) = (buttons[1], buttons[2], buttons[3], buttons[4], buttons[5], buttons[6]);
        var back = UiKit.SecondaryButton(panel, "Button_Back", "BACK", Key.Escape, new Vector2(-400, 180), "arrow_left", new Vector2(220, 64), Key.Enter)
            .Bind(shop, nameof(Characters_Shop.Back));
        UiKit.LabelOf(back)!.Translated("VOLTAR");
        screen.SetActive(false);
        return screen;
    }
}
