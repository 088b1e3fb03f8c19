using Roadtown.Content.City.Layout;
using Roadtown.Content.Missions.Pizza;
using Xunit.Abstractions;

namespace Roadtown.Game.Tests.Missions;

public sealed class PizzaLevelPlanTests
{
    private readonly ITestOutputHelper _out;

    public PizzaLevelPlanTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void Dump()
    {
        var planner = new PizzaLevelPlanner(CityLayout.Default);
        _out.WriteLine($"start {planner.Start} at {planner.Start.Position(CityLayout.Default.Roads)}");
        foreach (var p in planner.PlanAll())
        {
            _out.WriteLine($"level {p.Level} pizzas {p.Pizzas}: " + string.Join(" | ", p.Spots.Select(s => $"{(s.Delivery ? "D" : "p")} {s.Position:0} {s.Place}")));
        }
    }
}
