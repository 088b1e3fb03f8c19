using Roadtown.Engine.Core;
using Roadtown.Game.Core;
using Roadtown.Game.Garage;
using Roadtown.Game.Missions.Police;

namespace Roadtown.Game.Player;

/// <summary>
/// The siren switch of the car controls, on the object holding the siren button <see cref="button"/> (its child):
/// the button is there only while the car under control carries a light bar (a police car, an ambulance, or a car with
/// the light bar or beacons roof, 7 or 8), and a press switches the player's siren on or off.
/// </summary>
public sealed class Button_Siren : Component
{
    public GameObject? button;

    /// <summary>The car under control has a light bar.</summary>
    public static bool Fitted => Vehicle_Type.isPolice || Vehicle_Type.isAmbulance || Roofs.selected is 7 or 8;

    protected override void OnFrame()
    {
        bool fitted = Fitted;
        if (button != null && !button.IsDestroyed && button.ActiveSelf != fitted) button.SetActive(fitted);
    }

    public void Button_Press()
    {
        if (!Fitted) return;
        Sound_Player.RequestClick();
        Police_Siren.siren_on_player = !Police_Siren.siren_on_player;
    }
}
