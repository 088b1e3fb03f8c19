using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;
using Roadtown.Game.Core;
using Roadtown.Game.Player;

namespace Roadtown.Content.Scenes.City;

/// <summary>
/// The words on an enter button: what pressing it does now, get in (or on) while on foot, get out (or off) while
/// driving, in the device's language.
/// </summary>
public sealed class EnterButtonLabel : Component
{
    public Text? label;

    /// <summary>The motorbike button (else the car button).</summary>
    public bool moto;

    public string enter = "GET IN";
    public string leave = "GET OUT";
    public string enter_portuguese = "ENTRAR";
    public string leave_portuguese = "SAIR";

    protected override void OnFrame()
    {
        if (label == null) return;
        bool portuguese = Controller.language == 0;
        bool inside = moto ? CameraNCanvasController.driving_moto : CameraNCanvasController.driving_car;
        label.Value = inside ? (portuguese ? leave_portuguese : leave) : (portuguese ? enter_portuguese : enter);
    }
}
