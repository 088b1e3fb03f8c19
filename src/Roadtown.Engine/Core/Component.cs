using System.Collections;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Sequences;

namespace Roadtown.Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. Override only the hooks you need: the world dispatches
/// a hook only to the types that override it.
/// <para>Order of calls:
/// <list type="number">
/// <item>Activation (the end of the build that made the object, or a later activation): for each component
/// in the order it was added, <see cref="OnCreated"/> (the first time only) then <see cref="OnEnabled"/>
/// (if enabled); then the children, depth first. A hook that deactivates or destroys the object stops the
/// walk: the components after it are created when the object next becomes active.</item>
/// <item><see cref="OnStarted"/> once, at the next start point after the first enabling: the beginning of a
/// frame, the end of each physics step, and just before the frame ticks. Objects waiting to be destroyed are
/// not started, and a component ticks only once it has been started.</item>
/// <item>Each frame: 0..n fixed physics steps (each: <see cref="OnPhysicsStep"/> of every component, then the
/// simulation with <see cref="OnTriggerEnter"/>/<see cref="OnTriggerStay"/>/<see cref="OnTriggerLeave"/> and
/// <see cref="OnCollision"/>), <see cref="OnFrame"/>, timed sequences, <see cref="OnAfterFrame"/>, end-of-frame
/// waits, then deferred removals and the requested scene load.</item>
/// <item>Deactivation: <see cref="OnDisabled"/> for every enabled component, parent before children; the
/// object's sequences stop.</item>
/// <item>Removal (at the end of the frame): <see cref="OnDisabled"/> as for a deactivation if the object was
/// active, then <see cref="OnDestroyed"/> for every created component, parent before children.</item>
/// </list></para>
/// <para>Changes during a tick: a component added, enabled or activated inside a hook gets its
/// <see cref="OnCreated"/>/<see cref="OnEnabled"/> at once, is started at the next start point and never joins
/// a pass of a hook that was already running. A component disabled, deactivated or destroyed immediately
/// is skipped for the rest of the pass. <see cref="World.Destroy(GameObject)"/> is deferred: the object keeps
/// ticking until the end of the frame and reads as missing from then on.</para>
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public string Name => GameObject.Name;

    internal bool Attached => _gameObject != null;
    internal ComponentHooks Hooks { get; private set; } = ComponentHooks.None;
    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }
    internal bool StartQueued { get; set; }
    internal bool DestroyQueued { get; set; }
    internal int FrameSlot = -1;
    internal int PhysicsSlot = -1;
    internal int AfterSlot = -1;
    internal int PauseSlot = -1;

    public bool IsDestroyed { get; internal set; }

    /// <summary>The component's own switch; it runs only while enabled and its object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Attached) World.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => _enabled && Attached && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnStarted() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnAfterFrame() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerLeave(Collider other) { }
    protected internal virtual void OnCollision(Collision collision) { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }
    protected internal virtual void OnPause(bool paused) { }

    /// <summary>Starts a timed sequence; it runs at once up to its first wait.</summary>
    public Sequence StartSequence(IEnumerator routine) => World.Sequences.Start(this, routine);

    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    public void StopAllSequences() => World.Sequences.StopAll(this);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public void Destroy() => World.Destroy(this);

    internal void Attach(GameObject owner)
    {
        _gameObject = owner;
        Hooks = ComponentHookCache.Get(GetType());
    }

    public override string ToString() => Attached ? $"{GetType().Name} on '{GameObject.Name}'" : GetType().Name;
}
