using System.Numerics;
using Roadtown.Engine.Animation;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Kits.Walking;

namespace Roadtown.Game.Player;

/// <summary>
/// On the walking character: while alive, the limb bodies below it float and their colliders are triggers; when
/// <see cref="player_is_dead"/> is raised it falls for good: every body below uses gravity, every collider turns solid,
/// and its animation and walking controller stop. A character built on a jointed <see cref="Ragdoll"/> goes limp on
/// it; one without limb bodies topples over as one piece.
/// </summary>
public sealed class Player_Ragdoll : Component
{
    /// <summary>Mailbox: the player has died and falls.</summary>
    [WrittenBy("Game/Player")]
    public static bool player_is_dead = false;

    private const float ToppleSeconds = 0.6f;

    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Collider> _colliders = new();
    private Transform? _figure;
    private Quaternion _upright;
    private float _topple = -1f;

    /// <summary>The character has fallen.</summary>
    public bool Fallen { get; private set; }

    /// <summary>The part that topples when there are no limb bodies (the character's looks).</summary>
    public Transform? Figure { get => _figure; set => _figure = value; }

    protected override void OnCreated()
    {
        player_is_dead = false;
        _bodies.AddRange(GameObject.GetComponentsInChildren<Rigidbody>(includeInactive: true));
        _colliders.AddRange(GameObject.GetComponentsInChildren<Collider>(includeInactive: true));
        var own = GetComponent<Rigidbody>();
        foreach (var body in _bodies)
        {
            if (body != own) body.UseGravity = false;
        }
        foreach (var collider in _colliders)
        {
            if (collider.GameObject != GameObject && collider.GameObject.Name != WalkingCharacter.ColliderName) collider.IsTrigger = true;
        }
    }

    protected override void OnFrame()
    {
        if (player_is_dead)
        {
            player_is_dead = false;
            Fall();
        }
        if (_topple >= 0f && _figure != null && !_figure.GameObject.IsDestroyed)
        {
            _topple = MathF.Min(1f, _topple + World.Clock.DeltaTime / ToppleSeconds);
            float eased = _topple * _topple;
            _figure.LocalRotation = Quaternion.Concatenate(_upright, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -eased * MathF.PI / 2f));
            if (_topple >= 1f) _topple = -1f;
        }
    }

    private void Fall()
    {
        if (Fallen) return;
        Fallen = true;
        bool limbs = false;
        var own = GetComponent<Rigidbody>();
        foreach (var body in _bodies)
        {
            if (body.IsDestroyed) continue;
            body.UseGravity = true;
            limbs |= body != own;
        }
        foreach (var collider in _colliders)
        {
            if (!collider.IsDestroyed) collider.IsTrigger = false;
        }
        var animator = GetComponentInChildren<Animator>();
        if (animator != null) animator.Enabled = false;
        var walking = GetComponent<WalkingCharacter>();
        if (walking != null) walking.Enabled = false;
        foreach (var swing in GameObject.GetComponentsInChildren<LimbSwing>()) swing.Enabled = false;
        var push = own != null ? own.Velocity : Vector3.Zero;
        if (own != null) own.Velocity = new Vector3(0, own.Velocity.Y, 0);
        var ragdoll = GetComponentInChildren<Ragdoll>();
        if (ragdoll != null)
        {
            ragdoll.GoLimp(push);
            return;
        }
        if (!limbs && _figure != null)
        {
            _upright = _figure.LocalRotation;
            _topple = 0f;
        }
    }
}
