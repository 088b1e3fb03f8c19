using System.Collections;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Sequences;

namespace Roadtown.Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. Override only the hooks you need: the world dispatches
/// a hook only to the types that override it.
/// <para>Order of calls: <see cref="OnCreated"/> the first time the object is active, <see cref="OnEnabled"/>
/// on every activation, <see cref="OnStarted"/> once before the first frame tick, then per frame
/// <see cref="OnPhysicsStep"/> (0..n fixed steps, with trigger and collision reports), <see cref="OnFrame"/>,
/// timed sequences, <see cref="OnAfterFrame"/>; <see cref="OnDisabled"/> on every deactivation and
/// <see cref="OnDestroyed"/> when the object (or component) is removed at the end of a frame.</para>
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
