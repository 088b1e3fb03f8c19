using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Content.Ui;

/// <summary>
/// While its object is shown, every button drawn beneath it ignores the pointer and the keys, so a key such as
/// Escape or a digit acts on the panel in front only; panels opened on top of it stay live. Put it on the root
/// of a panel that covers others (after the panel's own background image).
/// </summary>
public sealed class ModalPanel : Component
{
    private readonly HashSet<Button> _blocked = new();

    protected override void OnEnabled() => BlockBeneath();

    /// <summary>Again once the scene is complete: a panel opened while its scene was being built comes before the buttons it covers.</summary>
    protected override void OnStarted() => BlockBeneath();

    /// <summary>Buttons that appear beneath later (a HUD filling in) are covered too.</summary>
    protected override void OnFrame() => BlockBeneath();

    protected override void OnDisabled()
    {
        foreach (var button in _blocked) ButtonBlocks.Release(button);
        _blocked.Clear();
    }

    private void BlockBeneath()
    {
        var order = World.Ui.DrawOrder();
        int mine = order.Count;
        for (int i = 0; i < order.Count; i++)
        {
            if (order[i].Transform.IsChildOf(Transform))
            {
                mine = i;
                break;
            }
        }
        for (int i = 0; i < mine; i++)
        {
            // a button may share its object with its picture, which then stands for it in the order
            var b = order[i] as Button ?? order[i].GameObject.GetComponent<Button>();
            if (b != null && _blocked.Add(b)) ButtonBlocks.Block(b);
        }
    }
}
