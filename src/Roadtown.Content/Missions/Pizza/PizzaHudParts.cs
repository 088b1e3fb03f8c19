using Roadtown.Engine.Core;

namespace Roadtown.Content.Missions.Pizza;

/// <summary>The pieces of the pizza HUD that other parts show: its canvas, the pizza counter and the horn hint.</summary>
public sealed record PizzaHudParts(GameObject Canvas, GameObject Counter, GameObject HornHint);
