using Roadtown.Engine.Core;

namespace Roadtown.Content.Missions.Pizza;

/// <summary>
/// Pizza delivery in the city: the HUD, the forty levels laid over the streets, the shop's level menu and entrance,
/// and the delivery motorbike on the forecourt.
/// </summary>
public static class PizzaParts
{
    public static void Add(World world, bool night) => Add(world, night, PizzaLevelPlanner.Default);

    /// <summary>Builds the pizza missions with the given level plans (a test may hand in a broken one).</summary>
    public static void Add(World world, bool night, IReadOnlyList<PizzaLevelPlan> plans)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(plans);
        _ = night;
        var hud = PizzaHud.Build(world);
        var levels = PizzaLevelObjects.Build(world, plans, hud.HornHint);
        var menu = PizzaMenu.Build(world, levels, hud.Counter);
        PizzaShopParts.Build(world, menu.GameObject);
        PizzaMoto.Build(world);
    }
}
