using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Content.Missions.Truck;

/// <summary>Shows a small lock on a button while the button cannot be pressed (a level not yet open).</summary>
public sealed class LockMark : Component
{
    public Button? button;
    public GameObject? mark;

    protected override void OnFrame()
    {
        if (button == null || mark == null) return;
        bool locked = !button.Interactable;
        if (mark.ActiveSelf != locked) mark.SetActive(locked);
    }
}
