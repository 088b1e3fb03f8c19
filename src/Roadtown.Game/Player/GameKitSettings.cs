using Roadtown.Game.Core;
using Roadtown.Kits;

namespace Roadtown.Game.Player;

/// <summary>The game's settings for the kits: the steering choice and slider, the play state, the control mode.</summary>
public sealed class GameKitSettings : IKitSettings
{
    public int SteeringMode => Controller.control;
    public float SteeringSensitivity => Controller.sensibility;
    public bool CanPlay => Controller.can_play;
    public bool RaceStarted => Controller.race_started;
    public bool DrivingCar => CameraNCanvasController.driving_car;
    public bool RidingSkate => Vehicle_Type.isSkate;
}
