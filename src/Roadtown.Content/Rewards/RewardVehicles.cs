using Roadtown.Content.Vehicles;
using Roadtown.Engine.Scenes;

namespace Roadtown.Content.Rewards;

/// <summary>
/// What each day of the rewards board lets the player drive: seven of the garage's finest, none of them the
/// police (so a reward drive is an ordinary free drive), each a different kind of fun.
/// </summary>
public static class RewardVehicles
{
    /// <summary>Vehicle numbers by reward: days 1..7, then the three bonus drives (entry 0 unused).</summary>
    public static IReadOnlyList<int> Numbers => Roadtown.Game.Rewards.Rewards.reward_vehicles;

    /// <summary>The days of the board.</summary>
    public const int Days = 7;

    /// <summary>The bonus drives behind the unlock buttons, rewards 8 to 10.</summary>
    public const int Bonuses = 3;

    /// <summary>The vehicle of day <paramref name="day"/> (1..7).</summary>
    public static PlayerVehicleModel Model(int day) => PlayerVehicleCatalogue.Get(Numbers[day]);

    /// <summary>The reward templates by day (entry 0 unused), the garage's own vehicle templates.</summary>
    public static List<Template?> Templates()
    {
        var list = new List<Template?> { null };
        for (int n = 1; n < Numbers.Count; n++) list.Add(PlayerVehicles.Template(Numbers[n]));
        return list;
    }

    /// <summary>The icon of a day's button.</summary>
    public static string Icon(int day) => Model(day).UsesBikeKit ? "moto" : Model(day).Heavy || Model(day).MonsterTruck ? "truck" : "car";

    /// <summary>The vehicle's name as the board shows it ("Sport Motorbike").</summary>
    public static string Title(int day) => Model(day).Name.Replace('_', ' ');
}
