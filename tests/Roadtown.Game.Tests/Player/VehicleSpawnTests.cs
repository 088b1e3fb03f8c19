/*
 * Checks which vehicle the spawner puts into the city and when it is replaced. The choice comes
 * from the preference store when the city loads and then lives in the static vehicle_selected;
 * raising update_vehicle makes the spawner act on it in the next frame.
 */
using Roadtown.Engine.Storage;
using Roadtown.Game.Player;

namespace Roadtown.Game.Tests.Player;

public sealed class VehicleSpawnTests
{
    [Fact]
    public void An_empty_store_spawns_vehicle_one_and_stores_it()
    {
        var city = new CityRun();
        Assert.Equal("Hatchback(Clone)", city.Vehicle.Name);
        Assert.Equal("PlayerCar", city.Vehicle.Tag);
        Assert.Equal(1, Player_Vehicle_Update.vehicle_selected);
        Assert.Equal(1, city.Store.GetInt("vehicle_selected"));
        Assert.Equal(30, Player_Vehicle_Update.vehicles_quantity);
        Assert.Equal(city.Spawner.Transform.Position, city.Vehicle.Transform.Position);
    }

    [Fact]
    public void A_reward_vehicle_choice_spawns_no_garage_vehicle_and_keeps_the_quantity()
    {
        // Chosen before the city loads, since the spawner decides during loading whether to stand
        // aside for a reward.
        var city = new CityRun(beforeCity: () => Roadtown.Game.Rewards.Rewards.reward_selected = 3);
        city.Frames(3);
        Assert.Null(city.Spawner.Spawned);
        // the only player vehicle is the reward's, at the reward spot
        Assert.Equal("Monster_Truck(Clone)", Assert.Single(city.World.FindAllWithTag("PlayerCar")).Name);
        // A garage spawn gives a quantity of 30, as the first test shows; when that spawn is
        // skipped the value stays at 20.
        Assert.Equal(20, Player_Vehicle_Update.vehicles_quantity);
    }

    [Fact]
    public void Respawning_replaces_the_previous_copy()
    {
        var city = new CityRun();
        var first = city.Vehicle;
        Player_Vehicle_Update.vehicle_selected = 12;
        // Changing the number alone does not replace the vehicle; this flag asks for the respawn.
        Player_Vehicle_Update.update_vehicle = true;
        city.Frames(1);
        Assert.True(first.IsDestroyed);
        Assert.Equal("Monster_Truck(Clone)", city.Vehicle.Name);
        Assert.Single(city.World.FindAllWithTag("PlayerCar"));
    }

    [Theory]
    [InlineData(31)]
    [InlineData(-2)]
    public void A_stored_number_without_a_vehicle_falls_back_to_vehicle_one_and_says_so(int stored)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("vehicle_selected", stored);
        var city = new CityRun(store);
        city.Frames(2);
        Assert.NotNull(city.Spawner.Spawned);
        Assert.Equal("Hatchback(Clone)", city.Spawner.Spawned!.Name);
        // The fallback changes what is spawned, not the choice: with 31 stored, a hatchback stands
        // there while vehicle_selected still reads 31.
        Assert.Equal(stored, Player_Vehicle_Update.vehicle_selected);
    }

    [Theory]
    [InlineData("Car_01", 1)]
    [InlineData("Car_06", 6)]
    [InlineData("Car_07", 4)]
    [InlineData("Cars", 4)]
    public void The_direct_choice_buttons_pick_by_name_for_the_next_spawn(string name, int expected)
    {
        var city = new CityRun();
        // Starts at a number that neither Car_01 nor Car_06 picks, so an expected 4 means that the
        // name was not recognised and the choice was left alone.
        Player_Vehicle_Update.vehicle_selected = 4;
        var button = city.World.CreateObject(name).AddComponent<Button_Cars>();
        button.Button_Pressed();
        Assert.Equal(expected, Player_Vehicle_Update.vehicle_selected);
        Assert.Equal("click", Roadtown.Game.Core.Sound_Player.audio);
        city.Frames(1);
        // The button sets no respawn request, so the vehicle already standing there remains after
        // a frame.
        Assert.Equal("Hatchback(Clone)", city.Vehicle.Name);
    }
}
