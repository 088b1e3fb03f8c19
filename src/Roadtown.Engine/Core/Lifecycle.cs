/*
 * Moves components between created, enabled, started and destroyed, using flags on each component
 * to keep hooks from repeating. Additions, switches and activations all lead to Activate and
 * Enable, which fill the tick lists and queue the first start; FlushStarts later empties that
 * queue. Disable undoes the tick-list part, and the destroy methods go through it before running
 * destroy hooks. Hooks may call back into this class at any point, so flags are set before a hook
 * runs and state is checked again after it.
 */
namespace Roadtown.Engine.Core;

/// <summary>
/// Drives component lifecycles: creation, enabling, starting, the per-hook tick lists and destruction.
/// The order of calls is described on <see cref="Component"/>.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    /// <summary>
    /// Starts requested while a batch is running collect here, apart from the batch being walked.
    /// </summary>
    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _startBatch = new();

    public Lifecycle(World world)
    {
        _world = world;
        // Each list gets its own slot field on the component, so one component can sit in several
        // lists at once.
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
        _world.StructureChanged();
        var obj = c.GameObject;
        // Before birth nothing runs; Birth activates the finished tree, including components added
        // until then.
        if (!obj.Born || !obj.ActiveInHierarchy) return;
        Activate(c);
    }

    public void EnabledChanged(Component c)
    {
        _world.StructureChanged();
        if (c.IsDestroyed || !c.GameObject.Born || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled)
        {
            // An enabled component may still be uncreated when an earlier component's hook
            // switches it on before the activation walk reaches it. The walk then finds it already
            // enabled and does nothing.
            if (c.Created) Enable(c);
            else Activate(c);
        }
        else
        {
            Disable(c);
        }
    }

    public void ActiveChanged(GameObject obj, bool nowActive)
    {
        _world.StructureChanged();
        if (!obj.Born) return;
        if (nowActive) ActivateTree(obj);
        else DeactivateTree(obj);
    }

    /// <summary>Hands a freshly built tree to the lifecycle.</summary>
    public void Birth(GameObject root)
    {
        // The whole tree is marked before the first hook, so a hook that adds to or switches a
        // later child is acted on at once.
        MarkBorn(root);
        if (root.ActiveInHierarchy) ActivateTree(root);
    }

    public void FlushStarts()
    {
        // Loops until no start hook queues another component, so one enabled by OnStarted is
        // started in this same call.
        while (_startQueue.Count > 0)
        {
            _startBatch.AddRange(_startQueue);
            _startQueue.Clear();
            for (int i = 0; i < _startBatch.Count; i++)
            {
                var c = _startBatch[i];
                // Cleared before the checks, so a component skipped for being disabled can be
                // queued again at its next enabling.
                c.StartQueued = false;
                if (c.Started || c.IsDestroyed || c.DestroyQueued || !c.IsActiveAndEnabled) continue;
                if (c.GameObject.DestroyPendingInHierarchy) continue;
                c.Started = true;
                _world.Safely(c, "start", static x => x.OnStarted());
            }
            _startBatch.Clear();
        }
    }

    /// <summary>
    /// Removes a whole subtree: the disable hooks run as for a deactivation (if it was active), then
    /// the destroy hooks of every created component, parent before children, and the tree is unlinked.
    /// </summary>
    public void DestroyTree(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        _world.StructureChanged();
        // Runs while the object still counts as active; after MarkDestroyed, ActiveInHierarchy
        // would be false.
        if (obj.Born && obj.ActiveInHierarchy) DeactivateTree(obj);
        DestroyHooks(obj);
        // after the hooks: a destroy hook may have started a sequence of its own
        StopSequencesIn(obj);
        // Marking and unlinking come last, so destroy hooks can still reach the parent, the
        // children and the index.
        MarkDestroyed(obj);
        obj.Transform.Parent?.RemoveChildLink(obj.Transform);
        obj.Transform.ClearParentLink();
        _world.OnRootRemoved(obj);
    }

    public void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        _world.StructureChanged();
        if (c.EnabledCalled) Disable(c);
        _world.Sequences.StopAll(c);
        if (c.Created)
        {
            _world.Safely(c, "destroy", static x => x.OnDestroyed());
            // Catches sequences that OnDestroyed itself started.
            _world.Sequences.StopAll(c);
        }
        c.IsDestroyed = true;
        c.GameObject.RemoveComponentEntry(c);
    }

    private void DestroyHooks(GameObject obj)
    {
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            // Catches a component that a disable or destroy hook switched back on after the
            // deactivation pass.
            if (c.EnabledCalled) Disable(c);
            if (c.Created) _world.Safely(c, "destroy", static x => x.OnDestroyed());
            c.IsDestroyed = true;
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) DestroyHooks(children[i].GameObject);
    }

    private void MarkDestroyed(GameObject obj)
    {
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) MarkDestroyed(children[i].GameObject);
        // The index packs its list by this flag and may do so inside Remove, so the flag must be
        // set first.
        obj.IsDestroyed = true;
        _world.Index.Remove(obj);
    }

    private void StopSequencesIn(GameObject obj)
    {
        _world.Sequences.StopAllOn(obj);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) StopSequencesIn(children[i].GameObject);
    }

    private static void MarkBorn(GameObject obj)
    {
        obj.Born = true;
        foreach (var child in obj.Transform.Children) MarkBorn(child.GameObject);
    }

    /// <summary>Creates and enables the components of a subtree that just became active, parent first.
    /// A hook that deactivates or destroys part of the tree stops the walk there.</summary>
    private void ActivateTree(GameObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        var comps = obj.Components;
        // Indexing with a fresh Count tolerates hooks that add components, where a foreach would
        // throw. An added component has already been activated, so visiting it again changes
        // nothing.
        for (int i = 0; i < comps.Count; i++)
        {
            Activate(comps[i]);
            if (!obj.ActiveInHierarchy) return;
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            ActivateTree(children[i].GameObject);
            if (!obj.ActiveInHierarchy) return;
        }
    }

    private void DeactivateTree(GameObject obj)
    {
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
            // A child switched off by itself was already inactive, so its subtree has nothing to
            // disable.
            if (child.ActiveSelf) DeactivateTree(child);
        }
    }

    private void Activate(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Created)
        {
            // Set before the hook, so toggling Enabled inside OnCreated cannot create the
            // component twice.
            c.Created = true;
            _world.Safely(c, "create", static x => x.OnCreated());
            // If the hook deactivated the object, enabling waits for the next activation, which
            // skips creation.
            if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        }
        if (c.Enabled) Enable(c);
    }

    private void Enable(Component c)
    {
        if (c.EnabledCalled) return;
        c.EnabledCalled = true;
        var h = c.Hooks;
        // Joining the lists before OnEnabled lets a hook that disables its own component take it
        // out again.
        if (h.Has(ComponentHooks.Frame)) Frame.Add(c);
        if (h.Has(ComponentHooks.PhysicsStep)) Physics.Add(c);
        if (h.Has(ComponentHooks.AfterFrame)) After.Add(c);
        if (h.Has(ComponentHooks.Pause)) Pause.Add(c);
        _world.ComponentEnabled(c);
        _world.Safely(c, "enable", static x => x.OnEnabled());
        // OnEnabled may have disabled the component, or disabled and re-enabled it; the flags then
        // prevent a needless or second queue entry.
        if (!c.Started && !c.StartQueued && c.EnabledCalled)
        {
            c.StartQueued = true;
            _startQueue.Add(c);
        }
    }

    private void Disable(Component c)
    {
        if (!c.EnabledCalled) return;
        // Cleared first, so a nested disable from OnDisabled returns at the check above.
        c.EnabledCalled = false;
        Frame.Remove(c);
        Physics.Remove(c);
        After.Remove(c);
        Pause.Remove(c);
        _world.ComponentDisabled(c);
        _world.Safely(c, "disable", static x => x.OnDisabled());
    }
}
