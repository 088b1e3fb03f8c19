namespace Roadtown.Game.Tests.Player;

/// <summary>How quick a kind of vehicle should feel off the line: the speed it has after six seconds of full throttle.</summary>
public enum Pace
{
    /// <summary>Buses and trucks.</summary>
    Heavy,

    /// <summary>Vans, the ambulance, the vintage car.</summary>
    Utility,

    /// <summary>Hatchback, taxi, SUV, pickup, monster truck.</summary>
    Everyday,

    /// <summary>Coupé, muscle, police, drift and rally cars.</summary>
    Sporty,

    /// <summary>Supercar and hypercar.</summary>
    Super,

    Motorbike,
    Quad,
    Bicycle,
    Board,
}
