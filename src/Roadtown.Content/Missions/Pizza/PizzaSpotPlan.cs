using System.Numerics;

namespace Roadtown.Content.Missions.Pizza;

/// <summary>
/// One spot of a planned pizza level: where it stands on the street (ground level), which way it faces, whether a
/// customer comes out there, and for a delivery the customer's door at the edge of the lot.
/// </summary>
public sealed record PizzaSpotPlan(RoadPlace Place, Vector3 Position, float Yaw, bool Delivery, Vector3 Door);
