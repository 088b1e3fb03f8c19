/*
 * Builds the rating prompt around one Like_Question, which receives the presses and the objects it
 * shows or hides. Each star is a dimmed button with a lit star on top, and the lit one is handed
 * over through SetStar. The RATE button and the thank-you line share one position, so only one of
 * them should be visible at a time.
 */
using System.Numerics;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Ui;
using Roadtown.Game.Services;

namespace Roadtown.Content.Templates;

/// <summary>
/// The rating prompt: five stars (keys 1 to 5), a RATE button (Enter) that appears for four or five, a thank-you
/// line for one to three, and the close button (Esc).
/// </summary>
public static class RatingPanel
{
    /// <summary>
    /// Distance between star centres. The buttons are 84 wide, so 96 leaves 12 between them; a
    /// value under 84 would make them overlap.
    /// </summary>
    public const float StarSpacing = 96f;

    public static void Build(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        UiKit.MakeCanvas(root, CanvasOrder.Modal);
        var dim = UiKit.Overlay(root, "Dim");
        var panel = UiKit.Panel(dim, "Panel", new Vector2(760, 430));
        var prompt = dim.Add<Like_Question>();
        UiKit.Title(panel, "ENJOYING ROADTOWN?", -160).Translated("GOSTANDO DE ROADTOWN?");
        UiKit.Label(panel, "Body", "How many stars would you give it?", new Vector2(0, -100), UiKit.BodySize, color: Palette.MutedText)
            .Translated("Quantas estrelas você daria?");
        // Order matters: entry n - 1 is the method for star n.
        string[] operations =
        {
            nameof(Like_Question.Button_Star_1), nameof(Like_Question.Button_Star_2), nameof(Like_Question.Button_Star_3),
            nameof(Like_Question.Button_Star_4), nameof(Like_Question.Button_Star_5),
        };
        for (int n = 1; n <= 5; n++)
        {
            // Centres the row on star 3: n = 1 gives -192, n = 3 gives 0 and n = 5 gives 192.
            var offset = new Vector2((n - 3) * StarSpacing, 0);
            // The key is computed, which relies on the digit keys being consecutive in Key: n = 4
            // gives Digit1 + 3, the key 4.
            var button = UiKit.IconButton(panel, "Button_Star_" + n, "star", Key.Digit1 + (n - 1), offset, 84)
                .Bind(prompt, operations[n - 1]);
            // Depends on IconButton naming its image child "Icon"; under another name this line
            // would fail on null.
            button.GameObject.FindChild("Icon")!.GetComponent<Image>()!.Color = Palette.Disabled;
            var lit = UiKit.Icon(button.GameObject, "Star_Lit", "star", Vector2.Zero, 60, Palette.Accent);
            // The lit star lies over the button, so it must let clicks through to it.
            lit.BlocksPointer = false;
            SetStar(prompt, n, lit.GameObject);
        }
        var rate = UiKit.PrimaryButton(panel, "Button_Rate", "RATE IT", Key.Enter, new Vector2(0, 140), "star", new Vector2(300, 66))
            .Bind(prompt, nameof(Like_Question.Like));
        UiKit.LabelOf(rate)!.Translated("AVALIAR");
        // This method hides the thank-you line but not the RATE button, whose visibility is left
        // to Like_Question through this reference.
        prompt.button_rate = rate.GameObject;
        var thanks = UiKit.Label(panel, "ThankYou", "Thank you! We read every rating.", new Vector2(0, 140), UiKit.BodySize, color: Palette.Success)
            .Translated("Obrigado! Lemos todas as avaliações.");
        thanks.GameObject.SetActive(false);
        prompt._thankyou = thanks.GameObject;
        UiKit.IconButton(panel, "Button_Close", "close", Key.Escape, new Vector2(340, -175), 56)
            .Bind(prompt, nameof(Like_Question.Close));
    }

    /// <summary>
    /// Like_Question has five separate fields rather than an array, hence the switch. A number
    /// outside 1 to 5 stores nothing and raises no error.
    /// </summary>
    private static void SetStar(Like_Question prompt, int n, GameObject lit)
    {
        switch (n)
        {
            case 1: prompt.star_1 = lit; break;
            case 2: prompt.star_2 = lit; break;
            case 3: prompt.star_3 = lit; break;
            case 4: prompt.star_4 = lit; break;
            case 5: prompt.star_5 = lit; break;
        }
    }
}
