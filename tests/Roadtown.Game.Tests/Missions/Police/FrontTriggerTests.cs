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
        for (int i = 0; i < 60; i++)
        {
            body.Velocity = car.Transform.Forward * (kmh / 3.6f);
            traffic.Transform.Position = car.Transform.Position + car.Transform.Forward * 6f;
            w.Frames(1);
        }
        float expected = MathF.Min(kmh * PoliceSuspect_TriggerFront.TurnPerKmh, PoliceSuspect_TriggerFront.MaxTurnRate);
        Assert.InRange(front.Turned, expected * 0.8f, expected * 1.1f);
    }
}
