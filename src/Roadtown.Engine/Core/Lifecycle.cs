namespace Roadtown.Engine.Core;

/// <summary>
/// Drives component lifecycles: creation, enabling, starting, the per-hook tick lists and destruction.
/// Components enabled during a tick join the lists at once but first tick in the next pass of that hook;
/// they are started before the next physics step or frame tick, whichever comes first.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _startBatch = new();

    public Lifecycle(World world)
    {
        _world = world;
        Frame = new TickList(static c => ref c.FrameSlot);
        Physics = new TickList(static c => ref c.PhysicsSlot);
        After = new TickList(static c => ref c.AfterSlot);
        Pause = new TickList(static c => ref c.PauseSlot);
    }

    public TickList Frame { get; }
    public TickList Physics { get; }
    public TickList After { get; }
    public TickList Pause { get; }

    public void ComponentAdded(Component c)
    {
        var obj = c.GameObject;
        if (!obj.Born || !obj.ActiveInHierarchy) return;
        Activate(c);
    }

    public void EnabledChanged(Component c)
    {
        if (c.IsDestroyed || !c.GameObject.Born || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled) Enable(c);
        else Disable(c);
    }

    public void ActiveChanged(GameObject obj, bool nowActive)
    {
        if (!obj.Born) return;
        if (nowActive) ActivateTree(obj);
        else DeactivateTree(obj);
    }

    /// <summary>Hands a freshly built tree to the lifecycle.</summary>
    public void Birth(GameObject root)
    {
        MarkBorn(root);
        if (root.ActiveInHierarchy) ActivateTree(root);
    }

    public void FlushStarts()
    {
        while (_startQueue.Count > 0)
        {
            _startBatch.AddRange(_startQueue);
            _startQueue.Clear();
            foreach (var c in _startBatch)
            {
                c.StartQueued = false;
                if (c.Started || c.IsDestroyed || !c.IsActiveAndEnabled) continue;
                c.Started = true;
                _world.Safely(c, "start", static x => x.OnStarted());
            }
            _startBatch.Clear();
        }
    }

    /// <summary>Runs the disable and destroy hooks of a whole subtree and unlinks it.</summary>
    public void DestroyTree(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        bool wasActive = obj.ActiveInHierarchy && obj.Born;
        DestroyRecursive(obj, wasActive);
        obj.Transform.Parent?.RemoveChildLink(obj.Transform);
        obj.Transform.ClearParentLink();
        _world.OnRootRemoved(obj);
    }

    public void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.EnabledCalled) Disable(c);
        _world.Sequences.StopAll(c);
        if (c.Created) _world.Safely(c, "destroy", static x => x.OnDestroyed());
        c.IsDestroyed = true;
        c.GameObject.RemoveComponentEntry(c);
        _world.ComponentRemoved(c);
    }

    private void DestroyRecursive(GameObject obj, bool active)
    {
        var children = obj.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i].GameObject;
            DestroyRecursive(child, active && child.ActiveSelf);
        }
        var comps = obj.Components;
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            var c = comps[i];
            if (c.EnabledCalled) Disable(c);
        }
        _world.Sequences.StopAllOn(obj);
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            var c = comps[i];
            if (c.Created) _world.Safely(c, "destroy", static x => x.OnDestroyed());
            c.IsDestroyed = true;
            _world.ComponentRemoved(c);
        }
        obj.IsDestroyed = true;
        _world.Index.Remove(obj);
        _ = active;
    }

    private static void MarkBorn(GameObject obj)
    {
        obj.Born = true;
        foreach (var child in obj.Transform.Children) MarkBorn(child.GameObject);
    }

    private void ActivateTree(GameObject obj)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++) Activate(comps[i]);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (obj.ActiveInHierarchy) ActivateTree(child);
        }
    }

    private void DeactivateTree(GameObject obj)
    {
        if (!obj.ActiveSelf && obj.Parent != null && obj.Parent.ActiveInHierarchy) { /* own flag off */ }
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i].EnabledCalled) Disable(comps[i]);
        }
        _world.Sequences.StopAllOn(obj);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.ActiveSelf) DeactivateTree(child);
        }
    }

    private void Activate(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Created)
        {
            c.Created = true;
            _world.Safely(c, "create", static x => x.OnCreated());
            if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        }
        if (c.Enabled) Enable(c);
    }

    private void Enable(Component c)
    {
        if (c.EnabledCalled) return;
        c.EnabledCalled = true;
        var h = c.Hooks;
        if (h.Has(ComponentHooks.Frame)) Frame.Add(c);
        if (h.Has(ComponentHooks.PhysicsStep)) Physics.Add(c);
        if (h.Has(ComponentHooks.AfterFrame)) After.Add(c);
        if (h.Has(ComponentHooks.Pause)) Pause.Add(c);
        _world.ComponentEnabled(c);
        _world.Safely(c, "enable", static x => x.OnEnabled());
        if (!c.Started && !c.StartQueued && c.EnabledCalled)
        {
            c.StartQueued = true;
            _startQueue.Add(c);
        }
    }

    private void Disable(Component c)
    {
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        Frame.Remove(c);
        Physics.Remove(c);
        After.Remove(c);
        Pause.Remove(c);
        _world.ComponentDisabled(c);
        _world.Safely(c, "disable", static x => x.OnDisabled());
    }
}
