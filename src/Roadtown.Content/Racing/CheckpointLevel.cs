using Roadtown.Content.Vehicles;

namespace Roadtown.Content.Racing;

/// <summary>
/// One checkpoint race level: a chain of checkpoints at the junctions of a course, the finish line at its start,
/// the laps, and the rival's car with the top speed it allows itself.
/// </summary>
public sealed record CheckpointLevel(int Number, RaceCourse Course, int Laps, int RivalVehicleNumber, float RivalTopSpeedKmh)
{
    public PlayerVehicleModel Rival => PlayerVehicleCatalogue.Get(RivalVehicleNumber);

    /// <summary>Checkpoints of one lap: every junction passed, but the last, whose street leads to the finish line.</summary>
    public int Checkpoints => Course.Junctions.Count - 2;
}
