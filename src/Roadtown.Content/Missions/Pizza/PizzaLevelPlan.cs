namespace Roadtown.Content.Missions.Pizza;

/// <summary>One planned pizza level: its number, its pizzas (one per delivery spot) and its chain of spots in order.</summary>
public sealed record PizzaLevelPlan(int Level, int Pizzas, IReadOnlyList<PizzaSpotPlan> Spots)
{
    /// <summary>Seconds the level really lasts: the shown time (120 per pizza) falls by 2 a second.</summary>
    public float Seconds => Pizzas * 60f;
}
