/*
 * Component searches down a tree are run from the car in a garage > car > two wheels tree, with
 * one object switched off per row, to show how an inactive object at, above or below the starting
 * point changes the count.
 */
using Roadtown.Engine.Core;
using Roadtown.Engine.Tests.TestSupport;

namespace Roadtown.Engine.Tests.Core;

public sealed class ComponentSearchTests
{
    private sealed class Wheel : Component
    {
    }

    /// <summary>A garage holding a car with two wheels; which part is switched off, and whether inactive parts count.</summary>
    public static TheoryData<string, string, bool, int> Searches => new()
    {
        { "everything active", "none", false, 2 },
        { "one wheel off", "wheel_front", false, 1 },
        { "the car off", "car", false, 0 },
        { "the garage around the car off", "garage", false, 0 },
        { "the garage off, inactive parts asked for", "garage", true, 2 },
    };

    [Theory]
    [MemberData(nameof(Searches))]
    public void Searching_down_a_tree_sees_only_active_objects_unless_asked(string situation, string switchedOff, bool includeInactive, int wheels)
    {
        _ = situation;
        var world = TestWorld.New();
        var garage = world.CreateObject("garage");
        var car = world.CreateObject("car", garage);
        world.CreateObject("wheel_front", car).AddComponent<Wheel>();
        world.CreateObject("wheel_back", car).AddComponent<Wheel>();
        // The row "none" matches no object, so the null-conditional call leaves everything active.
        garage.FindDescendant(switchedOff)?.SetActive(false);
        // The garage is the root that the lookup above starts from, so it is switched off
        // directly.
        if (switchedOff == "garage") garage.SetActive(false);

        Assert.Equal(wheels, car.GetComponentsInChildren<Wheel>(includeInactive).Count);
        // The single search must agree with the list: null exactly when the count is zero.
        Assert.Equal(wheels > 0, car.GetComponentInChildren<Wheel>(includeInactive) != null);
    }
}
