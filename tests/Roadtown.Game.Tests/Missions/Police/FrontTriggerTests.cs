/*
 * Checks the two front sensors of the AI cars, each a trigger box mounted ahead of the body.
 * PoliceSuspect_TriggerFront steers a car away from tagged traffic, and Trigger_Front makes a
 * chasing police car back off from an obstacle. Both tests build the car and its sensor inside the
 * Box callback, place something within the trigger's reach, and step frames while reading the
 * sensor's own state.
 */
using System.Numerics;
using Roadtown.Engine.Physics;
using Roadtown.Game.Missions.Police;
using Roadtown.Kits.Cars;

namespace Roadtown.Game.Tests.Missions.Police;

public sealed class FrontTriggerTests
{
    [Theory]
    [InlineData(100f)]
    [InlineData(20f)]
    public void Traffic_in_front_turns_the_car_at_a_bounded_rate(float kmh)
    {
        var w = new PoliceWorld();
        PoliceSuspect_TriggerFront front = null!;
        var car = w.Box("Suspect", Vector3.Zero, extra: root =>
        {
            root.Add<CarController>();
            var o = root.World.CreateObject("Front_Traffic", root);
            o.Transform.LocalPosition = new Vector3(0, 0, 5);
            o.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(2, 2, 4); });
            front = o.Add<PoliceSuspect_TriggerFront>();
        });
        var traffic = w.Box("Traffic_Car", new Vector3(0, 0, 6), tag: PoliceSuspect_TriggerFront.TrafficTag);
        var body = car.GetComponent<Roadtown.Engine.Physics.Rigidbody>()!;
        // Speed and gap are set again before each frame, so the car keeps its pace along its
        // changing heading and the traffic stays 6 m ahead, inside the trigger.
        for (int i = 0; i < 60; i++)
        {
            body.Velocity = car.Transform.Forward * (kmh / 3.6f);
            traffic.Transform.Position = car.Transform.Position + car.Transform.Forward * 6f;
            w.Frames(1);
        }
        // The loop lasts one second, so the angle turned equals the rate per second: speed times
        // TurnPerKmh, capped at MaxTurnRate. The lower bound leaves room for frames before the
        // contact is noticed.
        float expected = MathF.Min(kmh * PoliceSuspect_TriggerFront.TurnPerKmh, PoliceSuspect_TriggerFront.MaxTurnRate);
        Assert.InRange(front.Turned, expected * 0.8f, expected * 1.1f);
    }

    [Theory]
    [InlineData("Wall", true, true)]
    [InlineData("Wall", false, false)]
    [InlineData("Police_Collider", true, false)]
    public void A_chasing_police_car_standing_against_something_solid_backs_off_about_two_metres(string obstacle, bool siren, bool backs)
    {
        var w = new PoliceWorld(vehicle: 1);
        Trigger_Front front = null!;
        var car = w.Box("Police", Vector3.Zero, extra: root =>
        {
            root.Add<CarController>();
            root.Add<Roadtown.Kits.Ai.AiDriver>(d => { d.SelfPaced = false; d.ControlEnabled = true; });
            var o = root.World.CreateObject("Trigger_Front", root);
            o.Transform.LocalPosition = new Vector3(0, 0, 2.4f);
            o.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(1.6f, 1f, 0.8f); });
            front = o.Add<Trigger_Front>();
        });
        // The trigger spans z 2.0 to 2.8 and the obstacle 2.4 to 3.4, so they overlap by 0.4 m
        // while the car's nose, at 2.0, stays clear of it.
        w.World.Build(() => w.World.CreateObject(obstacle).Add<BoxCollider>(b => { b.Size = new Vector3(4f, 2f, 1f); b.Center = new Vector3(0, 0, 2.9f); }));
        w.Frames(2);
        Police_Siren.siren_on = siren;
        var body = car.GetComponent<Rigidbody>()!;
        body.Velocity = Vector3.Zero;
        bool reversed = false;
        // Stops at the first reversing frame, so the distance below is measured from the start of
        // the manoeuvre.
        for (int i = 0; i < 10 && !reversed; i++)
        {
            w.Frames(1);
            reversed = front.Reversing;
        }
        Assert.Equal(backs, reversed);
        if (!backs) return;

        float start = car.Transform.Position.Z;
        w.Seconds(0.5f);
        Assert.False(front.Reversing, $"it drives on after a third of a second; moved {start - car.Transform.Position.Z}");
        Assert.InRange(start - car.Transform.Position.Z, 1.2f, 2.6f);
    }
}
