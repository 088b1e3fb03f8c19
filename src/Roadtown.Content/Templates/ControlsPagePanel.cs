/*
 * Registers and builds the page where keys are rebound. Build makes one row for each entry of
 * ControlBindings.Actions and hands its button and label to the ControlsPage on the root, which
 * carries out the rebinding. The index bound to a button and the positions in page.keys and
 * page.labels all follow the order of Actions, so they must be filled together.
 */
using System.Numerics;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Ui;
using Roadtown.Game.Core;

namespace Roadtown.Content.Templates;

/// <summary>
/// The Controls page: two columns of controls, each with the key it is on (click it, or pick it with Up/Down and
/// press Enter, then press the new key), a line saying what happened, RESET (Backspace) and DONE (Esc).
/// </summary>
public sealed class ControlsPagePanel : ITemplateSet
{
    /// <summary>
    /// Distance between row centres; with key buttons 52 high it leaves a gap of 10.
    /// </summary>
    private const float RowHeight = 62f;

    public void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Templates.Register(new Template(OpenControlsPage.Template, Build));
    }

    public static void Build(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        // Ten above the Modal order, so the page opens over the settings panel that leads to it.
        UiKit.MakeCanvas(root, CanvasOrder.Modal + 10);
        var page = root.Add<ControlsPage>();
        var dim = UiKit.Overlay(root, "Dim");
        var panel = UiKit.Panel(dim, "Panel", new Vector2(1000, 640));
        UiKit.Title(panel, "CONTROLS", -270).Translated("CONTROLES");
        UiKit.Label(panel, "Hint", "Click a key (or Up/Down and Enter), then press the new key.", new Vector2(0, -218), UiKit.HintSize + 2,
            new Vector2(900, 30), color: Palette.MutedText).Translated("Clique numa tecla (ou Cima/Baixo e Enter) e prima a nova tecla.");
        var actions = ControlBindings.Actions;
        // Rounds up so that an odd count puts the extra row on the left: 7 actions give 4 and 3.
        int perColumn = (actions.Count + 1) / 2;
        for (int i = 0; i < actions.Count; i++)
        {
            float x = i < perColumn ? -240 : 240;
            // The remainder restarts the rows at the top of the second column. With 4 per column,
            // i = 5 goes right at row 1, so y = -160 + 62 = -98.
            float y = -160 + (i % perColumn) * RowHeight;
            UiKit.Label(panel, "Label_" + actions[i].Id, actions[i].Label, new Vector2(x - 90, y), UiKit.BodySize, new Vector2(250, 40), TextAlign.Left, Palette.MutedText);
            // Key.None gives the row no hotkey of its own; Enter belongs to the CHANGE button,
            // which acts on the selected row. The caption is made from the action's default key.
            var key = UiKit.SecondaryButton(panel, "Key_" + actions[i].Id, KeyNames.Display(actions[i].DefaultKey), Key.None, new Vector2(x + 130, y), size: new Vector2(170, 52));
            key.Bind(page, nameof(ControlsPage.Rebind), i);
            page.keys.Add(key);
            var label = UiKit.LabelOf(key)!;
            label.GameObject.Name = "Key_Label_" + actions[i].Id;
            page.labels.Add(label);
        }
        page.status = UiKit.Label(panel, "Status", "", new Vector2(0, 222), UiKit.BodySize, new Vector2(940, 36), color: Palette.Text);
        UiKit.SecondaryButton(panel, "Button_Reset", "RESET", Key.Backspace, new Vector2(-260, 280), size: new Vector2(240, 60))
            .Bind(page, nameof(ControlsPage.Reset_Keys));
        UiKit.PrimaryButton(panel, "Button_Choose", "CHANGE", Key.Enter, new Vector2(0, 280), size: new Vector2(240, 60))
            .Bind(page, nameof(ControlsPage.Rebind_Selected));
        UiKit.PrimaryButton(panel, "Button_Done", "DONE", Key.Escape, new Vector2(260, 280), "check", new Vector2(240, 60))
            .Bind(page, nameof(ControlsPage.Close));
    }
}
