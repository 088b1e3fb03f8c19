using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Kits.Cars;

namespace Roadtown.Game.Player;

/// <summary>
/// A loose roof part (a roof box, a rack) that the wind tears off: when something solid (not the walking
/// character) touches its trigger while the car goes faster than 120 km/h, it comes off: its collider turns solid,
/// its body falls freely and it stays behind where it lands.
/// </summary>
public sealed class Roof_4 : Component
{
    public const float TearOffKmh = 120f;
    public const string WalkerColliderName = "Player_Collider";

    private CarController? _car;
    private Rigidbody? _body;
    private Collider? _collider;

    public bool Detached { get; private set; }

    protected override void OnStarted()
    {
        Detached = false;
        _body = GetComponent<Rigidbody>();
        _collider = GetComponent<Collider>();
    }

    protected override void OnFrame() => _car ??= GameObject.Parent?.GetComponentInParent<CarController>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (Detached || other.IsTrigger || other.Name == WalkerColliderName || _car == null) return;
        if (other.AttachedBody != null && other.AttachedBody.GameObject == _car.GameObject) return;
        if (_car.SpeedKmh <= TearOffKmh) return;
        TearOff();
    }

    private void TearOff()
    {
        Detached = true;
        var velocity = _car!.GetComponent<Rigidbody>()?.Velocity ?? System.Numerics.Vector3.Zero;
        Transform.Detach();
        if (_collider != null) _collider.IsTrigger = false;
        if (_body != null)
        {
            _body.IsKinematic = false;
            _body.UseGravity = true;
            _body.Velocity = velocity * 0.8f;
        }
    }
}
