using System.Collections;
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Sequences;
using Roadtown.Kits.Motorbikes;

namespace Roadtown.Game.Player;

/// <summary>
/// The jump of a BMX or board, on its root (with the body and the bike controller). While ridden, a jump request on
/// the ground starts a jump: 0.1 s later the bike is thrown up along its own up axis and counts as jumping for
/// 0.4 s, then cools down for 0.4 s; a request in the air or before the cool-down is over is dropped. A bike that
/// has fallen through the world is put back above the ground.
/// </summary>
public sealed class BMX_Controller : Component
{
    public const float TakeOffDelay = 0.1f;
    public const float JumpTime = 0.4f;
    public const float CoolDown = 0.4f;

    /// <summary>Upward speed given at take-off, m/s (about 1.2 m of height).</summary>
    public const float JumpSpeed = 5f;

    /// <summary>Below this height the bike has fallen through the world.</summary>
    public const float LostHeight = -12.8f;

    /// <summary>How far above the ground a lost bike is put back.</summary>
    public const float RescueHeight = 2f;

    /// <summary>The ridden BMX or board is in a jump.</summary>
    [WrittenBy("Game/Player")]
    public static bool jumping = false;

    /// <summary>The ridden BMX or board has its wheels on the ground.</summary>
    [WrittenBy("Game/Player")]
    public static bool grounded = true;

    private Rigidbody? _body;
    private BikeController? _bike;
    private bool _canJump = true;

    /// <summary>Jumps started since the scene began.</summary>
    public int Jumps { get; private set; }

    protected override void OnStarted()
    {
        _body = GetComponent<Rigidbody>();
        _bike = GetComponent<BikeController>();
        _canJump = true;
        jumping = false;
        grounded = true;
    }

    protected override void OnFrame()
    {
        if (_bike != null && _bike.canControl)
        {
            if (BMX_Buttons.jump && _canJump && _bike.grounded && !_bike.crashed)
            {
                _canJump = false;
                StartSequence(Jump());
            }
            BMX_Buttons.jump = false;
            grounded = _bike.grounded;
        }
        var p = Transform.Position;
        if (p.Y < LostHeight) Rescue(p);
    }

    private IEnumerator Jump()
    {
        Jumps++;
        yield return Wait.Seconds(TakeOffDelay);
        jumping = true;
        if (_body != null && !_body.IsDestroyed) _body.AddForce(Transform.Up * JumpSpeed, ForceMode.VelocityChange);
        yield return Wait.Seconds(JumpTime);
        jumping = false;
        yield return Wait.Seconds(CoolDown);
        _canJump = true;
    }

    private void Rescue(Vector3 p)
    {
        float ground = World.Physics.Raycast(new Vector3(p.X, 200f, p.Z), -Vector3.UnitY, 400f, out var hit, _body) ? hit.Point.Y : 0f;
        Transform.Position = new Vector3(p.X, ground + RescueHeight, p.Z);
        _body?.Stop();
    }
}
