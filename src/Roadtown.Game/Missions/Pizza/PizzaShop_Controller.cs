using Roadtown.Engine.Core;

namespace Roadtown.Game.Missions.Pizza;

/// <summary>The pizza shop. Owned by the pizza missions feature; only its shared flag is here until it lands.</summary>
public sealed class PizzaShop_Controller : Component
{
    /// <summary>A pizza delivery mission is running.</summary>
    [WrittenBy("Game/Missions/Pizza")]
    public static bool onMission = false;
}
