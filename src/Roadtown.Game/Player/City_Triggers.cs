using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Game.Player;

/// <summary>
/// One of the three area triggers ("City_1", "City_2", "City_3"). Every scene starts with area 1 live; the player
/// crossing into an area switches that area's scenery, people and traffic on and the others' off. Leaving an area
/// does nothing: the next one entered decides. Groups left empty are skipped.
/// </summary>
public sealed class City_Triggers : Component
{
    public const string PlayerCollider = "Player_Collider";

    public GameObject? city_1_people, city_1_vehicles_A, city_1_vehicles_B;
    public GameObject? city_2, city_2_people, city_2_vehicles_A, city_2_vehicles_B;
    public GameObject? city_3, city_3_vehicles_A, city_3_vehicles_B;

    protected override void OnStarted()
    {
        Set(city_2, false);
        Set(city_2_people, false);
        Set(city_2_vehicles_A, false);
        Set(city_2_vehicles_B, false);
        Set(city_3, false);
        Set(city_3_vehicles_A, false);
        Set(city_3_vehicles_B, false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != PlayerCollider) return;
        switch (GameObject.Name)
        {
            case "City_1": Live(1); break;
            case "City_2": Live(2); break;
            case "City_3": Live(3); break;
        }
    }

    private void Live(int area)
    {
        Set(city_1_people, area == 1);
        Set(city_1_vehicles_A, area == 1);
        Set(city_1_vehicles_B, area == 1);
        Set(city_2, area == 2);
        Set(city_2_people, area == 2);
        Set(city_2_vehicles_A, area == 2);
        Set(city_2_vehicles_B, area == 2);
        Set(city_3, area == 3);
        Set(city_3_vehicles_A, area == 3);
        Set(city_3_vehicles_B, area == 3);
    }

    private static void Set(GameObject? group, bool on)
    {
        if (group != null && !group.IsDestroyed && group.ActiveSelf != on) group.SetActive(on);
    }
}
