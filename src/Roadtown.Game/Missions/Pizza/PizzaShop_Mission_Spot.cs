using Roadtown.Engine.Core;

namespace Roadtown.Game.Missions.Pizza;

/// <summary>A pizza customer's spot. Owned by the pizza missions feature; only its shared flag is here until it lands.</summary>
public sealed class PizzaShop_Mission_Spot : Component
{
    /// <summary>The player stands at a pizza customer.</summary>
    [WrittenBy("Game/Missions/Pizza")]
    public static bool player_on_spot = false;
}
