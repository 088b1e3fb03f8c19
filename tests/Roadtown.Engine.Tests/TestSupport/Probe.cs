/*
 * Records the order in which the engine calls component hooks. Every override goes through Hook,
 * which writes the entry and then runs the matching When action if a test has set one.
 */
using Roadtown.Engine.Core;

namespace Roadtown.Engine.Tests.TestSupport;

/// <summary>Writes every hook it receives into a shared journal as "label.hook" and can act inside any hook.</summary>
public sealed class Probe : Component
{
    /// <summary>
    /// The list belongs to the test. Probes given the same list interleave their entries, which
    /// shows the order between components.
    /// </summary>
    private readonly List<string> _journal;

    public Probe(List<string> journal, string label)
    {
        _journal = journal;
        Label = label;
    }

    public string Label { get; }
    public Action<Probe>? WhenCreated { get; set; }
    public Action<Probe>? WhenEnabled { get; set; }
    public Action<Probe>? WhenStarted { get; set; }
    public Action<Probe>? WhenPhysics { get; set; }
    public Action<Probe>? WhenFrame { get; set; }
    public Action<Probe>? WhenAfter { get; set; }
    public Action<Probe>? WhenDisabled { get; set; }
    public Action<Probe>? WhenDestroyed { get; set; }

    protected internal override void OnCreated() => Hook("created", WhenCreated);
    protected internal override void OnEnabled() => Hook("enabled", WhenEnabled);
    protected internal override void OnStarted() => Hook("started", WhenStarted);
    protected internal override void OnPhysicsStep() => Hook("physics", WhenPhysics);
    protected internal override void OnFrame() => Hook("frame", WhenFrame);
    protected internal override void OnAfterFrame() => Hook("after", WhenAfter);
    protected internal override void OnDisabled() => Hook("disabled", WhenDisabled);
    protected internal override void OnDestroyed() => Hook("destroyed", WhenDestroyed);

    /// <summary>
    /// A probe labelled "a" writes "a.created". Journal.WithoutTicks filters on the names "frame",
    /// "physics" and "after", so those must change together.
    /// </summary>
    private void Hook(string name, Action<Probe>? then)
    {
        // Written before the action runs, so the entry exists even if the action throws, and
        // precedes entries from hooks the action sets off.
        _journal.Add(Label + "." + name);
        then?.Invoke(this);
    }
}
