using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;
using Roadtown.Game.Missions.Pizza;

namespace Roadtown.Content.Missions.Pizza;

/// <summary>
/// Builds a spot's marker, and at a delivery spot the door and the customer, the first time the spot is shown, and
/// hands them to the spot. Added before <see cref="PizzaShop_Mission_Spot"/>, so they are there when it first enables.
/// </summary>
public sealed class PizzaSpotLooks : Component
{
    public PizzaSpotPlan? plan;
    public Template? sparkle;

    protected override void OnCreated()
    {
        var spot = GetComponent<PizzaShop_Mission_Spot>();
        if (plan == null || spot == null || spot.delivery_spot_mesh != null) return;
        World.Build(() =>
        {
            spot.delivery_spot_mesh = plan.Delivery ? PizzaLevelObjects.DeliveryMarker(GameObject) : PizzaLevelObjects.PassMarker(GameObject);
            if (!plan.Delivery) return;
            spot.customer = PizzaLevelObjects.Customer(GameObject, plan);
            spot.customer.GetComponent<PizzaShop_Customer_Animation>()!.pizza_box_effect = sparkle;
        });
    }
}
