/*
 * Follows the city's pedestrians from walking to fleeing, falling and screaming. Each test starts
 * a live city, lets it run until people are about, then changes one condition: the selected
 * vehicle, a mission flag, a car close behind or the person's sex. The results are read from the
 * components found in the world afterwards.
 */
using System.Numerics;
using Roadtown.Engine.Physics;
using Roadtown.Game.City;
using Roadtown.Game.Missions.Truck;

namespace Roadtown.Game.Tests.City;

public sealed class PeopleTests
{
    [Theory]
    [InlineData(7, false)]
    [InlineData(8, false)]
    [InlineData(1, true)]
    public void Nobody_walks_the_pavements_while_a_police_vehicle_is_the_selected_one(int vehicle, bool people)
    {
        var city = new LiveCity(vehicleSelected: vehicle);
        city.Seconds(0.5f);
        Assert.Equal(people, city.World.FindComponents<People>().Count > 0);
        // The waypoints must be there in all three cases, so the absence of people comes from the
        // vehicle choice and not from missing paths.
        Assert.True(city.World.FindComponents<People_WayPoints>().Count >= PeopleNames.ChainLength);
    }

    [Fact]
    public void People_walk_their_chain_both_ways_and_all_leave_in_the_frame_after_a_truck_mission_starts()
    {
        var city = new LiveCity();
        city.Seconds(3f);
        var people = city.World.FindComponents<People>();
        Assert.True(people.Count >= 10, $"{people.Count} people");
        Assert.Contains(people, p => p.direction == 1);
        Assert.Contains(people, p => p.direction == 2);
        Assert.All(people, p => Assert.NotNull(p.target));

        // The flag is static and outlives this city, so the finally block has to clear it even
        // when the assertion fails, or later tests would find no people.
        TruckDriver_Controller.onMission = true;
        try
        {
            city.Seconds(0.05f);
            Assert.Empty(city.World.FindComponents<People>());
        }
        finally
        {
            TruckDriver_Controller.onMission = false;
        }
    }

    [Fact]
    public void A_car_coming_close_makes_a_person_flee_screaming_and_a_fast_hit_knocks_them_over_frozen_four_seconds_later()
    {
        var city = new LiveCity();
        city.Seconds(2f);
        var eye = city.World.Rendering.MainCamera!.Transform.Position;
        // Picks the person nearest the main camera.
        var person = city.World.FindComponents<People>().OrderBy(p => System.Numerics.Vector3.Distance(p.Transform.Position, eye)).First();
        var car = city.World.FindComponent<Roadtown.Game.Player.Player_Vehicle_Update>()!.Spawned!;
        // Looked up before the hit, because the fall detaches the model from the person and it
        // could no longer be found as a descendant.
        var ragdoll = person.GameObject.FindDescendant(PeopleNames.Model)!.GetComponent<Ragdoll>()!;
        var fall = ragdoll.GetComponent<People_Ragdoll>()!;

        var body = car.GetComponent<Rigidbody>()!;
        var at = person.Transform.Position;
        // Puts the car five units behind the person, facing the same way, so that driving forward
        // runs into them.
        car.Transform.Position = at - person.Transform.Forward * 5f;
        car.Transform.Rotation = person.Transform.Rotation;
        for (int i = 0; i < 60 && !fall.Fallen; i++)
        {
            // Set again before each frame so that nothing slows the car on its way. The loop ends
            // at the fall, or after 60 frames if the car never hits.
            body.Velocity = person.Transform.Forward * 15f;
            city.Host.StepFrame();
        }

        Assert.Equal(People.FleeSpeed, person.speed);
        Assert.True(fall.Fallen, "knocked over");
        Assert.Equal(RagdollState.Limp, ragdoll.State);
        Assert.Null(ragdoll.GameObject.Parent);
        // Slightly more than four seconds, so the limp ragdoll has had time to freeze.
        city.Seconds(4.2f);
        Assert.Equal(RagdollState.Frozen, ragdoll.State);
    }

    [Fact]
    public void A_man_screams_low_and_a_woman_high()
    {
        var city = new LiveCity();
        var screams = new List<(bool Male, float Pitch)>();
        for (int i = 0; i < 20; i++)
        {
            var person = city.World.FindComponents<People>()[0];
            person.male = i % 2 == 0;
            person.Run();
            city.Host.StepFrame();
            // Collects all screams present, which may include other people's, so the sex is read
            // from the scream itself and not from the person made to run.
            foreach (var s in city.World.FindComponents<Audio_Scream>())
                screams.Add((s.male, s.GetComponent<Roadtown.Engine.Audio.AudioSource>()!.Pitch));
            city.Seconds(2.1f);
        }
        Assert.All(screams.Where(s => s.Male), s => Assert.InRange(s.Pitch, 0.8f, 1.0f));
        Assert.All(screams.Where(s => !s.Male), s => Assert.InRange(s.Pitch, 1.2f, 1.6f));
        // Assert.All passes on an empty list, so these two lines make sure that both pitch ranges
        // were really tested.
        Assert.Contains(screams, s => s.Male);
        Assert.Contains(screams, s => !s.Male);
    }
}
