using System.Numerics;
using Roadtown.Engine.Animation;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Kits.Motorbikes;

namespace Roadtown.Game.Player;

/// <summary>
/// The rider of a BMX or board, on the object with its <see cref="Moto_Rider"/>: feeds the rider's and the board's
/// animators (speed, throttle, jump, ground), picks a trick 1..3 each time the board leaves the ground, plays the
/// rolling, jump and landing sounds, and throws the rider off when this board's <see cref="crashed"/> is raised: the
/// rider shown falls as a ragdoll, lies for <see cref="RestTime"/> seconds, then stands on the board again and the
/// board is set upright with a little hop. Every board keeps its own crash flag (its crash trigger raises it only
/// while the player rides it), so one board's crash never throws another board's rider.
/// </summary>
public sealed class Skate_Animations_New : Component
{
    /// <summary>Upward speed of the hop that sets the board upright after a crash, m/s.</summary>
    public const float UprightHop = 2.5f;

    /// <summary>The rider is thrown off no faster than this, m/s.</summary>
    public const float FastestFall = 12f;

    /// <summary>Throttle of the board or BMX under control (published by the bike kit each physics step).</summary>
    [WrittenBy("Game/Player")]
    public static float accel = 0f;

    /// <summary>This board's rider came off (raised by its crash trigger, cleared when he is back on).</summary>
    public bool crashed;

    public Animator? _animator_skateboard;
    public AudioSource? audio_run;
    public AudioSource? audio_jump_start;
    public AudioSource? audio_jump_landed;
    public AudioSource? audio_crash;
    public float RestTime = 5f;

    private BikeController? _bike;
    private Rigidbody? _body;
    private Moto_Rider? _riders;
    private Animator? _animator;
    private bool _canCrash = true;
    private float _rest;
    private bool _airborne;
    private Vector3 _pace;
    private GameObject? _fallen;
    private Ragdoll? _fallenRagdoll;
    private Vector3 _seatPosition;
    private Quaternion _seatRotation = Quaternion.Identity;

    /// <summary>The rider lies beside the board.</summary>
    public bool RiderDown => _fallen != null;

    /// <summary>Seconds left before the rider gets up.</summary>
    public float RestLeft => _rest;

    /// <summary>The trick of the last jump (1..3, 0 before the first).</summary>
    public int Trick { get; private set; }

    protected override void OnCreated()
    {
        crashed = false;
        _canCrash = true;
        accel = 0f;
        _bike = GetComponentInParent<BikeController>();
        _body = _bike?.GetComponent<Rigidbody>();
        _riders = GetComponent<Moto_Rider>();
        _animator = GetComponent<Animator>();
        if (_body == null) return;
        // the fallen rider never hits his own board
        if (_body.CollisionGroup == 0) _body.CollisionGroup = World.Physics.NewCollisionGroup();
        foreach (var child in Transform.Children)
        {
            var ragdoll = child.GameObject.GetComponent<Ragdoll>();
            if (ragdoll != null) ragdoll.CollisionGroup = _body.CollisionGroup;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (_body != null && !_body.IsDestroyed) _pace = _body.Velocity;
    }

    protected override void OnFrame()
    {
        if (_bike == null || _bike.IsDestroyed) return;
        float dt = World.Clock.DeltaTime;
        Animate();
        Sounds(dt);
        if (crashed && _canCrash) Fall();
        if (_rest > 0f) _rest = MathF.Max(0f, _rest - dt);
        else GetUp();
    }

    private void Animate()
    {
        var bike = _bike!;
        SetFloat(_animator, "speed", bike.speed);
        SetFloat(_animator, "accelerating", bike.throttle);
        SetBool("jump", BMX_Controller.jumping);
        SetBool("grounded", BMX_Controller.grounded);
        if (!bike.grounded && !_airborne)
        {
            _airborne = true;
            PlayOnce(audio_jump_start);
            Trick = World.Random.Range(1, 4);
            _animator_skateboard?.SetInteger("trick", Trick);
        }
        else if (bike.grounded && _airborne)
        {
            _airborne = false;
            PlayOnce(audio_jump_landed);
        }
    }

    private void Sounds(float dt)
    {
        var run = audio_run;
        if (run == null) return;
        if (_bike!.grounded && _bike.speed > 1f && !RiderDown)
        {
            if (!run.IsPlaying) run.Play();
            if (accel > 0f && run.Pitch < 1f) run.Pitch = MathF.Min(1f, run.Pitch + 0.4f * dt);
            if (accel < 1f && run.Pitch > 0.6f) run.Pitch = MathF.Max(0.6f, run.Pitch - dt);
        }
        else if (run.IsPlaying)
        {
            run.Stop();
        }
    }

    private void Fall()
    {
        _canCrash = false;
        var model = _riders?.Shown;
        var ragdoll = model?.GetComponent<Ragdoll>();
        if (model == null || ragdoll == null)
        {
            crashed = false;
            _canCrash = true;
            return;
        }
        _fallen = model;
        _fallenRagdoll = ragdoll;
        _seatPosition = model.Transform.LocalPosition;
        _seatRotation = model.Transform.LocalRotation;
        if (model.Parent != null) model.Transform.Detach();
        var pace = _pace;
        if (pace.Length() > FastestFall) pace = Vector3.Normalize(pace) * FastestFall;
        ragdoll.GoLimp(pace + new Vector3(0, 1.5f, 0));
        audio_crash?.Play();
        _bike!.crashed = true;
        _rest = RestTime;
    }

    private void GetUp()
    {
        var model = _fallen;
        if (model != null)
        {
            _fallen = null;
            _fallenRagdoll?.Recover();
            _fallenRagdoll = null;
            if (!model.IsDestroyed)
            {
                model.Transform.SetParent(Transform, keepWorldPose: false);
                model.Transform.LocalPosition = _seatPosition;
                model.Transform.LocalRotation = _seatRotation;
            }
        }
        var bike = _bike!;
        if (!bike.crashed) return;
        if (_body != null && !_body.IsDestroyed)
        {
            _body.AddForce(Vector3.UnitY * UprightHop, ForceMode.VelocityChange);
            var forward = bike.Transform.Forward;
            float heading = MathF.Atan2(forward.X, forward.Z);
            bike.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading);
        }
        bike.crashed = false;
        crashed = false;
        _canCrash = true;
    }

    private void SetBool(string name, bool value)
    {
        _animator?.SetBool(name, value);
        _animator_skateboard?.SetBool(name, value);
    }

    private static void SetFloat(Animator? animator, string name, float value) => animator?.SetFloat(name, value);

    private static void PlayOnce(AudioSource? source)
    {
        if (source != null && !source.IsPlaying) source.Play();
    }
}
