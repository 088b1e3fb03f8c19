using System.Runtime.CompilerServices;
using Roadtown.Engine.Ui;

namespace Roadtown.Content.Ui;

/// <summary>
/// Counts how many open modal panels cover a button. While at least one does, the button is not interactable;
/// when the last one closes, it gets back the interactable flag it had before.
/// </summary>
internal static class ButtonBlocks
{
    private static readonly ConditionalWeakTable<Button, State> States = new();

    public static void Block(Button button)
    {
        var s = States.GetOrCreateValue(button);
        if (s.Count == 0) s.WasInteractable = button.Interactable;
        s.Count++;
        button.Interactable = false;
    }

    public static void Release(Button button)
    {
        if (!States.TryGetValue(button, out var s) || s.Count == 0) return;
        s.Count--;
        if (s.Count == 0) button.Interactable = s.WasInteractable;
    }

    private sealed class State
    {
        public int Count;
        public bool WasInteractable;
    }
}
