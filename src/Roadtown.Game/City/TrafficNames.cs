namespace Roadtown.Game.City;

/// <summary>The object names and tags traffic and pedestrians meet by.</summary>
public static class TrafficNames
{
    public const string Running = "vehicle_running";
    public const string Stopped = "vehicle_stopped";
    public const string VehicleTag = "vehicle";
    public const string WaypointTag = "vehicles_waypoint";
    public const string PlayerCollider = "Player_Collider";
    public const string Player = "Player";
    public const string TrailerCollider = "TruckTrailer_Collider";
    public const string VehicleCollider = "Vehicle_Collider";
    public const string PoliceCollider = "Police_Collider";
    public const string Stop = "Stop";
    public const string Run = "Run";
    public const string DirectionTwo = "Direction_2";

    /// <summary>"Vehicles WayPoint (n)": the waypoint loop of the waypoint followers.</summary>
    public const string VehicleWaypointPrefix = "Vehicles WayPoint";

    /// <summary>How many waypoints the traffic loop has.</summary>
    public const int VehicleWaypoints = 40;
}
