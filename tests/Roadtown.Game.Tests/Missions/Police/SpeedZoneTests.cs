/*
 * Checks when SpeedLimitSign calls the police on a player's car. Zone builds a sign with a
 * trigger, a counter in place of the police car, and a player car parked outside. Its Enter, Leave
 * and At methods each change one thing, run three frames and return the zone, so a test reads as a
 * chain of events. The speed is a static field and stays in force until At changes it.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Game.City;
using Roadtown.Game.Player;

namespace Roadtown.Game.Tests.Missions.Police;

public sealed class SpeedZoneTests
{
    /// <summary>Counts the "Police_Start" messages a police car gets.</summary>
    private sealed class CallCounter : Component
    {
        public int Calls;
        public void Police_Start() => Calls++;
    }

    private sealed class Zone
    {
        private readonly PoliceWorld _w = new();
        private readonly GameObject _car;

        public Zone()
        {
            var police = _w.World.CreateObject("Police");
            Police = police.AddComponent<CallCounter>();
            var zone = _w.World.CreateObject("SpeedLimit_Zone");
            zone.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(14, 4, 36); });
            Sign = zone.Add<SpeedLimitSign>(s => s.police = police);
            // The car carries a second trigger besides its body, so two of its colliders cross the
            // zone, and a visit must still count as one.
            _car = _w.Box("Player_Vehicle", new Vector3(0, 0, -100), tag: SpeedLimitSign.PlayerCarTag, extra: root =>
            {
                var sensor = root.World.CreateObject("Surpass_Right", root);
                sensor.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = Vector3.One; });
            });
            _w.Frames(1);
        }

        public CallCounter Police { get; }
        public SpeedLimitSign Sign { get; }

        /// <summary>
        /// The zone reaches 18 m from the origin, so z 0 is inside and z -100 is well outside.
        /// </summary>
        public Zone Enter() { _car.Transform.Position = Vector3.Zero; _w.Frames(3); return this; }
        public Zone Leave() { _car.Transform.Position = new Vector3(0, 0, -100); _w.Frames(3); return this; }
        public Zone At(float speed) { SpeedLimitSign.player_speed = speed; _w.Frames(3); return this; }
    }

    /// <summary>
    /// The limit itself is still allowed: 60 makes no call and 61 does.
    /// </summary>
    [Theory]
    [InlineData(61f, 1)]
    [InlineData(60f, 0)]
    [InlineData(30f, 0)]
    public void Driving_through_a_zone_calls_the_police_only_above_60(float speed, int calls)
    {
        var zone = new Zone().At(speed).Enter();
        Assert.Equal(calls, zone.Police.Calls);
    }

    [Fact]
    public void One_call_a_visit_and_a_new_visit_calls_again()
    {
        // 61 inside the zone makes the call; slowing to 20 does not re-arm the sign, so 90 adds
        // none. The speed stays at 90, which is why leaving and entering again gives the second
        // call.
        var zone = new Zone().Enter().At(61f).At(20f).At(90f);
        Assert.Equal(1, zone.Police.Calls);
        zone.Leave().Enter();
        Assert.Equal(2, zone.Police.Calls);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_police_vehicle_or_an_ambulance_calls_nobody_but_the_visit_counts(bool police, bool ambulance)
    {
        // Comes before the vehicle flags because building the zone's world resets them.
        var zone = new Zone();
        Vehicle_Type.isPolice = police;
        Vehicle_Type.isAmbulance = ambulance;
        zone.At(80f).Enter();
        Assert.Equal(0, zone.Police.Calls);
        Assert.True(zone.Sign.police_activated);
    }
}
