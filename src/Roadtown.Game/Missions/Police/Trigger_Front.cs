using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Game.Player;
using Roadtown.Kits.Ai;
using Roadtown.Kits.Cars;

namespace Roadtown.Game.Missions.Police;

/// <summary>
/// On the front of a computer police car: when the chase has it standing against something solid (not another
/// police car), it backs off about two metres over a third of a second and then drives on.
/// </summary>
public sealed class Trigger_Front : Component
{
    public const float StandingKmh = 2f;
    public const float BackSpeed = 6f;

    private CarController? _car;
    private AiDriver? _driver;
    private float _counter;

    public bool Reversing { get; private set; }

    protected override void OnCreated()
    {
        _car = GameObject.Parent?.GetComponent<CarController>();
        _driver = GameObject.Parent?.GetComponent<AiDriver>();
        Reversing = false;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (_car == null || other.IsTrigger || other.GameObject.Name == PoliceContact.PoliceColliderName) return;
        if (other.GameObject.Root == GameObject.Root) return;
        if (_car.SpeedKmh <= StandingKmh && Police_Siren.siren_on) Reversing = true;
    }

    protected override void OnFrame()
    {
        if (_car == null || !Reversing || !(_driver?.ControlEnabled ?? _car.canControl)) return;
        float dt = World.Clock.DeltaTime;
        var car = _car.Transform;
        car.Position -= car.Forward * (BackSpeed * dt);
        _counter += 30f * dt;
        if (_counter <= 10f) return;
        _counter = 0f;
        Reversing = false;
    }
}
