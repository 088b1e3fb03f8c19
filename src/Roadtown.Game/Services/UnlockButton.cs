using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Sequences;
using Roadtown.Game.Core;

namespace Roadtown.Game.Services;

/// <summary>
/// A button that covers a piece of content until it is pressed once: it does its outside action, and after a
/// short wait stores its key, plays the cash sound and removes itself for good. The unlock does not wait on the
/// outside action's result.
/// </summary>
public abstract class UnlockButton : Component
{
    public int unlocked;

    private bool _pressed;

    /// <summary>The saved key that marks this unlock as used.</summary>
    protected abstract string Key { get; }

    /// <summary>Seconds between the press and the unlock.</summary>
    protected abstract float Delay { get; }

    /// <summary>What the press asks of the world outside the game.</summary>
    protected abstract void Act();

    protected override void OnStarted()
    {
        unlocked = World.Store.GetInt(Key);
        if (unlocked > 0) World.Destroy(GameObject);
    }

    public void Button_Pressed()
    {
        Sound_Player.RequestClick();
        if (_pressed) return;
        _pressed = true;
        Act();
        StartSequence(Unlock());
    }

    private IEnumerator Unlock()
    {
        yield return Wait.Seconds(Delay);
        unlocked = 1;
        World.Store.SetInt(Key, 1);
        Sound_Player.audio = Sound_Player.Cash;
        World.Destroy(GameObject);
    }
}
