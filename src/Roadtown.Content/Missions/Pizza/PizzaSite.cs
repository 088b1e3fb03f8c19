using System.Numerics;

namespace Roadtown.Content.Missions.Pizza;

/// <summary>A place a pizza can be delivered: the kerb in front of a lot, facing along the street, and the lot's door.</summary>
internal sealed record PizzaSite(RoadPlace Place, Vector3 Position, float Yaw, Vector3 Door);
