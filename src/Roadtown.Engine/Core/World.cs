using System.Numerics;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Devices;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Input;
using Roadtown.Engine.Messaging;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Sequences;
using Roadtown.Engine.Storage;
using Roadtown.Engine.Time;
using Roadtown.Engine.Ui;

namespace Roadtown.Engine.Core;

/// <summary>
/// One running game: its objects, clock, physics, scenes and services.
/// <para>A frame runs: UI input, pending starts, the physics steps (each: physics ticks, then the simulation
/// with its trigger and collision reports, then pending starts), pending starts, frame ticks, timed sequences,
/// after-frame ticks, end-of-frame waits, audio, deferred destroys (delayed ones whose time has come included),
/// the requested scene load, the store flush, and the end of this frame's input edges.
/// See <see cref="Component"/> for the order of a component's own calls.</para>
/// </summary>
public sealed class World
{
    private readonly List<GameObject> _pendingDestroy = new();
    private readonly List<Component> _pendingComponentDestroy = new();
    private readonly List<GameObject> _unbornRoots = new();
    private readonly List<GameObject> _roots = new();
    private readonly List<DelayedDestroy> _delayedDestroys = new();
    private readonly Dictionary<Type, FoundComponent> _found = new();
    private int _buildDepth;
    private int _nextId;
    private bool _inFrame;

    public World(WorldServices? services = null)
    {
        services ??= new WorldServices();
        Store = services.Store;
        Device = services.Device;
        Log = services.Log;
        Exceptions = services.Exceptions;
        Random = new GameRandom(services.Seed);
        Index = new ObjectIndex();
        Lifecycle = new Lifecycle(this);
        Clock = new GameClock();
        Sequences = new SequenceScheduler(this);
        Messages = new MessageDispatcher(this);
        Physics = new PhysicsWorld(this);
        Scenes = new SceneManager(this);
        Templates = new TemplateLibrary();
        Input = new InputState();
        Ui = new UiSystem(this);
        Audio = new AudioSystem(services.Audio, Clock);
        Rendering = new RenderRegistry();
        Lighting = new SceneLighting();
    }

    public IPreferenceStore Store { get; }
    public IDeviceServices Device { get; }
    public ILog Log { get; }
    public ExceptionPolicy Exceptions { get; set; }
    public GameRandom Random { get; }
    public GameClock Clock { get; }
    public SequenceScheduler Sequences { get; }
    public MessageDispatcher Messages { get; }
    public PhysicsWorld Physics { get; }
    public SceneManager Scenes { get; }
    public TemplateLibrary Templates { get; }
    public InputState Input { get; }
    public UiSystem Ui { get; }
    public AudioSystem Audio { get; }
    public RenderRegistry Rendering { get; }
    public SceneLighting Lighting { get; }

    /// <summary>Width and height of the window (or of the virtual headless screen) in pixels.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public int FrameCount { get; private set; }
    public bool IsBuilding => _buildDepth > 0;
    public IReadOnlyList<GameObject> Roots => _roots;
    public IReadOnlyList<GameObject> AllObjects => Index.All;

    internal ObjectIndex Index { get; }
    internal Lifecycle Lifecycle { get; }

    /// <summary>Grows whenever objects or components appear, disappear, move in the hierarchy, or are
    /// activated, deactivated, enabled or disabled; caches built from the scene tree compare it.</summary>
    public int StructureVersion { get; private set; }

    /// <summary>Raised after a scene has been built and its objects created.</summary>
    public event Action<string>? SceneLoaded;

    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (parent != null && parent.World != this) throw new InvalidOperationException("Objects of different worlds cannot be linked.");
        if (parent is { IsDestroyed: true }) throw new InvalidOperationException($"Cannot create '{name}' under '{parent.Name}': that object has been destroyed.");
        StructureChanged();
        var obj = new GameObject(this, name);
        Index.Add(obj);
        if (parent != null)
        {
            obj.Transform.SetParent(parent.Transform, keepWorldPose: false);
            if (IsBuilding) _unbornRoots.Add(obj);
            else obj.Born = parent.Born;
        }
        else
        {
            _roots.Add(obj);
            if (IsBuilding) _unbornRoots.Add(obj);
            else obj.Born = true;
        }
        return obj;
    }

    /// <summary>Builds objects without running their lifecycle until the outermost build ends.</summary>
    public void Build(Action build)
    {
        BeginBuild();
        try
        {
            build();
        }
        finally
        {
            EndBuild();
        }
    }

    /// <summary>Spawns a copy named "Name(Clone)" at a world pose, under <paramref name="parent"/> if given
    /// (the copy keeps the template's own scale).</summary>
    public GameObject Spawn(Template template, Vector3 position, Quaternion rotation, GameObject? parent = null) =>
        SpawnUnder(template, parent, (position, rotation));

    /// <summary>Spawns under <paramref name="parent"/> keeping the template's own local pose.</summary>
    public GameObject Spawn(Template template, GameObject? parent = null) => SpawnUnder(template, parent, pose: null);

    public GameObject? Spawn(string templateName, Vector3 position, Quaternion rotation, GameObject? parent = null)
    {
        var t = Templates.Find(templateName);
        if (t == null)
        {
            Log.Error($"No template named '{templateName}'.");
            return null;
        }
        return Spawn(t, position, rotation, parent);
    }

    /// <summary>Removes the object (and its children) at the end of the frame.</summary>
    public void Destroy(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.DestroyPending) return;
        CheckOwn(obj);
        obj.DestroyPending = true;
        _pendingDestroy.Add(obj);
    }

    /// <summary>Removes the object at the end of the frame in which <paramref name="delaySeconds"/> of game time
    /// have passed; deactivating the object in the meantime does not cancel it.</summary>
    public void Destroy(GameObject? obj, float delaySeconds)
    {
        if (obj == null || obj.IsDestroyed) return;
        CheckOwn(obj);
        if (!(delaySeconds > 0)) { Destroy(obj); return; }
        if (float.IsPositiveInfinity(delaySeconds)) return;
        _delayedDestroys.Add(new DelayedDestroy(obj, Clock.PreciseTime + delaySeconds));
    }

    /// <summary>Removes the component at the end of the frame.</summary>
    public void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed || component.DestroyQueued) return;
        if (!component.Attached) throw new InvalidOperationException($"{component} cannot be removed: it was never added to an object.");
        CheckOwn(component.GameObject);
        component.DestroyQueued = true;
        _pendingComponentDestroy.Add(component);
    }

    /// <summary>The first active object with exactly this name.</summary>
    public GameObject? Find(string name) => Index.FindActiveByName(name);

    public GameObject? FindWithTag(string tag) => Index.FindActiveByTag(tag);

    public List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        Index.FindAllActiveByTag(tag, list);
        return list;
    }

    /// <summary>
    /// The first component of type T on an active object (a scan: not for per-frame use). The answer is remembered
    /// until the scene's structure changes (<see cref="StructureVersion"/>), so many asking for the same thing in a
    /// frame, such as every parked car looking for the walking player, cost one scan.
    /// </summary>
    public T? FindComponent<T>() where T : class
    {
        if (_found.TryGetValue(typeof(T), out var known) && known.Version == StructureVersion) return (T?)known.Component;
        T? found = null;
        foreach (var o in Index.All)
        {
            if (!o.ActiveInHierarchy) continue;
            found = o.GetComponent<T>();
            if (found != null) break;
        }
        _found[typeof(T)] = new FoundComponent(StructureVersion, found);
        return found;
    }

    /// <summary>
    /// The first enabled component of <paramref name="type"/> on an active object (a scan, for tools such as the
    /// script runner's placement, which wants something live to stand at). Unlike <see cref="FindComponent{T}"/>
    /// it passes over disabled components.
    /// </summary>
    public Component? FindComponent(Type type)
    {
        foreach (var o in Index.All)
        {
            if (!o.ActiveInHierarchy) continue;
            var c = o.GetComponent(type);
            if (c != null && ((Component)c).IsActiveAndEnabled) return c;
        }
        return null;
    }

    public List<T> FindComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var o in Index.All)
        {
            if (o.ActiveInHierarchy) o.GetComponents(list);
        }
        return list;
    }

    /// <summary>Runs one frame of <paramref name="unscaledDeltaSeconds"/>.</summary>
    public void Frame(float unscaledDeltaSeconds)
    {
        if (_inFrame) throw new InvalidOperationException("World.Frame cannot be called from inside a frame.");
        _inFrame = true;
        try
        {
            RunFrame(unscaledDeltaSeconds);
        }
        finally
        {
            _inFrame = false;
        }
    }

    private void RunFrame(float unscaledDeltaSeconds)
    {
        Clock.BeginFrame(unscaledDeltaSeconds);
        Ui.ProcessInput();
        Lifecycle.FlushStarts();

        int steps = Clock.TakePhysicsSteps();
        for (int i = 0; i < steps; i++)
        {
            Clock.InPhysicsStep = true;
            Lifecycle.Physics.ForEach(this, static (c, w) => w.Tick(c, ComponentHooks.PhysicsStep));
            Physics.Step(Clock.FixedDeltaTime);
            Clock.InPhysicsStep = false;
            Lifecycle.FlushStarts();
        }

        Lifecycle.FlushStarts();
        Lifecycle.Frame.ForEach(this, static (c, w) => w.Tick(c, ComponentHooks.Frame));
        Sequences.RunFrameStep();
        Lifecycle.After.ForEach(this, static (c, w) => w.Tick(c, ComponentHooks.AfterFrame));
        Sequences.RunEndOfFrame();
        Audio.Update();

        QueueDueDelayedDestroys();
        ProcessDestroys();
        Scenes.ProcessPendingLoad();
        if (Store.IsDirty) Store.Flush();
        Input.EndFrame();
        FrameCount++;
    }

    /// <summary>Tells every component that the application lost (true) or regained (false) focus.</summary>
    public void SetApplicationPaused(bool paused)
    {
        Lifecycle.Pause.ForEach(paused, static (c, p) =>
        {
            if (c.Started) c.World.Safely(c, "pause", p, static (x, q) => x.OnPause(q));
        });
        if (paused) Store.Flush();
    }

    /// <summary>Flushes the store, also retrying a save that failed earlier; called by hosts on quit.</summary>
    public void Shutdown()
    {
        Store.Flush();
        Audio.StopAll();
    }

    internal int NextObjectId() => ++_nextId;

    internal void BeginBuild() => _buildDepth++;

    internal void EndBuild()
    {
        if (--_buildDepth > 0) return;
        while (_unbornRoots.Count > 0)
        {
            var batch = _unbornRoots.ToArray();
            _unbornRoots.Clear();
            foreach (var root in batch)
            {
                if (!root.IsDestroyed && !root.Born) Lifecycle.Birth(root);
            }
        }
    }

    internal void OnParentChanged(GameObject obj)
    {
        StructureChanged();
        Physics.HierarchyChanged(obj);
        if (obj.Transform.Parent == null)
        {
            if (!_roots.Contains(obj)) _roots.Add(obj);
        }
        else
        {
            _roots.Remove(obj);
        }
    }

    internal void OnRootRemoved(GameObject obj)
    {
        _roots.Remove(obj);
        _unbornRoots.Remove(obj);
    }

    internal void ComponentEnabled(Component c)
    {
        if (c is Collider col) Physics.Register(col);
        else if (c is Rigidbody body) Physics.Register(body);
        else if (c is CharacterJoint joint) Physics.Register(joint);
        if (c is IRenderable r) Rendering.Add(r);
        if (c is IUiElement e) Ui.Register(e);
        if (c is AudioSource s) Audio.Register(s);
    }

    internal void ComponentDisabled(Component c)
    {
        if (c is Collider col) Physics.Unregister(col);
        else if (c is Rigidbody body) Physics.Unregister(body);
        else if (c is CharacterJoint joint) Physics.Unregister(joint);
        if (c is IRenderable r) Rendering.Remove(r);
        if (c is IUiElement e) Ui.Unregister(e);
        if (c is AudioSource s) Audio.Unregister(s);
    }

    internal void StructureChanged() => StructureVersion++;

    internal void Tick(Component c, ComponentHooks hook)
    {
        if (!c.Started || c.IsDestroyed) return;
        Safely(c, HookName(hook), hook, static (x, h) => Dispatch(x, h));
    }

    internal void Safely(Component c, string what, Action<Component> action) =>
        Safely(c, what, action, static (x, a) => a(x));

    /// <summary>Runs a component's code under the world's exception policy: rethrown, or logged naming the component and <paramref name="what"/> it was doing.</summary>
    internal void Safely<TState>(Component c, string what, TState state, Action<Component, TState> action)
    {
        if (Exceptions == ExceptionPolicy.Rethrow)
        {
            action(c, state);
            return;
        }
        try
        {
            action(c, state);
        }
        catch (Exception ex)
        {
            Log.Error($"{c} failed in {what}: {ex}");
        }
    }

    internal void DestroyAllExceptPersistent()
    {
        foreach (var root in _roots.ToArray())
        {
            if (!root.Persistent) Lifecycle.DestroyTree(root);
        }
        _pendingDestroy.RemoveAll(static o => o.IsDestroyed);
        _found.Clear();
        _delayedDestroys.RemoveAll(static d => d.Target.IsDestroyed);
    }

    internal void RaiseSceneLoaded(string name) => SceneLoaded?.Invoke(name);

    private void CheckOwn(GameObject obj)
    {
        if (obj.World != this) throw new InvalidOperationException($"'{obj.Name}' belongs to another world and cannot be removed through this one.");
    }

    /// <summary>Builds a copy of the template under <paramref name="parent"/>, then places it at <paramref name="pose"/> if one is given.</summary>
    private GameObject SpawnUnder(Template template, GameObject? parent, (Vector3 Position, Quaternion Rotation)? pose)
    {
        ArgumentNullException.ThrowIfNull(template);
        GameObject root = null!;
        Build(() =>
        {
            root = CreateObject(template.Name + "(Clone)");
            template.Build(root);
            if (parent != null) root.Transform.SetParent(parent.Transform, keepWorldPose: false);
            if (pose is var (position, rotation)) root.Transform.SetPositionAndRotation(position, rotation);
        });
        return root;
    }

    private static string HookName(ComponentHooks hook) => hook switch
    {
        ComponentHooks.Frame => nameof(ComponentHooks.Frame),
        ComponentHooks.PhysicsStep => nameof(ComponentHooks.PhysicsStep),
        ComponentHooks.AfterFrame => nameof(ComponentHooks.AfterFrame),
        _ => "a hook",
    };

    private static void Dispatch(Component c, ComponentHooks hook)
    {
        switch (hook)
        {
            case ComponentHooks.Frame: c.OnFrame(); break;
            case ComponentHooks.PhysicsStep: c.OnPhysicsStep(); break;
            case ComponentHooks.AfterFrame: c.OnAfterFrame(); break;
        }
    }

    private void ProcessDestroys()
    {
        // hooks that run here may ask for more removals; those happen in this same pass
        for (int i = 0; i < _pendingComponentDestroy.Count; i++) Lifecycle.DestroyComponent(_pendingComponentDestroy[i]);
        _pendingComponentDestroy.Clear();
        for (int i = 0; i < _pendingDestroy.Count; i++)
        {
            var obj = _pendingDestroy[i];
            if (!obj.IsDestroyed) Lifecycle.DestroyTree(obj);
        }
        _pendingDestroy.Clear();
        for (int i = 0; i < _pendingComponentDestroy.Count; i++) Lifecycle.DestroyComponent(_pendingComponentDestroy[i]);
        _pendingComponentDestroy.Clear();
    }

    private void QueueDueDelayedDestroys()
    {
        if (_delayedDestroys.Count == 0) return;
        double now = Clock.PreciseTime + 1e-6;
        int w = 0;
        for (int r = 0; r < _delayedDestroys.Count; r++)
        {
            var d = _delayedDestroys[r];
            if (d.Target.IsDestroyed) continue;
            if (d.At <= now) { Destroy(d.Target); continue; }
            _delayedDestroys[w++] = d;
        }
        _delayedDestroys.RemoveRange(w, _delayedDestroys.Count - w);
    }

    private readonly record struct DelayedDestroy(GameObject Target, double At);

    private readonly record struct FoundComponent(int Version, object? Component);
}
