using Roadtown.Engine.Core;

namespace Roadtown.Game.Core;

/// <summary>Shows the on-screen control set that matches the steering mode (<see cref="Controller.control"/>).</summary>
public sealed class ControlUpdate : Component
{
    /// <summary>The on-screen steering buttons.</summary>
    public GameObject? buttons;

    /// <summary>The tilt-mode control set.</summary>
    public GameObject? tilt;

    protected override void OnFrame()
    {
        if (Controller.control == 0 && buttons.Exists() && !buttons!.ActiveSelf)
        {
            buttons.SetActive(true);
            tilt?.SetActive(false);
        }
        else if (Controller.control == 1 && tilt.Exists() && !tilt!.ActiveSelf)
        {
            buttons?.SetActive(false);
            tilt.SetActive(true);
        }
    }
}
