using System.Numerics;
using Roadtown.Content.Vehicles;
using Roadtown.Engine.Core;
using Roadtown.Game.Core;
using Roadtown.Game.Garage;
using Roadtown.Game.Player;

namespace Roadtown.Content.Scenes.Menu.Garage;

/// <summary>
/// The garage's look at the vehicle spot: the camera rig is sized to the shown vehicle; a two-wheeler or board is shown
/// with the chosen character riding it, and a new character choice shows the vehicle again with the new rider.
/// </summary>
public sealed class GarageSpot : Component
{
    public const float StandardLength = 3.3f;

    public Transform? pivot;
    public Vehicle_Selection_Camera? rig;

    private GameObject? _shown;
    private int _character;

    protected override void OnStarted() => _character = Controller.character;

    protected override void OnFrame()
    {
        if (Controller.character != _character)
        {
            _character = Controller.character;
            Vehicle_Selection.Respawn();
        }
    }

    protected override void OnAfterFrame()
    {
        var spawned = GetComponent<Player_Vehicle_Update>()?.Spawned;
        if (spawned == null || spawned == _shown) return;
        _shown = spawned;
        Fit(spawned);
    }

    private void Fit(GameObject vehicle)
    {
        int n = Player_Vehicle_Update.vehicle_selected;
        if (n < 1 || n > PlayerVehicleCatalogue.Count) return;
        var design = PlayerVehicleCatalogue.Get(n).Body;
        if (pivot != null)
        {
            // a two-wheeler or board is framed with its rider on it
            float height = design.UsesBikeKit ? MathF.Max(design.Height, design.SeatPosition.Y + 1.1f) : design.GroundClearance + design.Height;
            float size = Math.Clamp(MathF.Max(design.Length, height * (design.UsesBikeKit ? 1.45f : 1.6f)) / StandardLength, 0.5f, 3.4f);
            pivot.LocalScale = new Vector3(size);
            pivot.LocalPosition = new Vector3(0, height * (design.UsesBikeKit ? 0.55f : 0.45f), 0);
        }
        if (!design.UsesBikeKit) return;
        RiderFigure.Show(vehicle, Controller.character is >= 1 and <= 6 ? Controller.character : 1);
    }
}
