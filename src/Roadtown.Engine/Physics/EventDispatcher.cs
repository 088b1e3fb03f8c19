using Roadtown.Engine.Core;

namespace Roadtown.Engine.Physics;

/// <summary>
/// Delivers trigger and collision reports to both sides: the components of each collider's own object
/// and, when the collider belongs to a body on an ancestor, of the body's object too. Only started,
/// enabled components whose type overrides the hook are called; a report whose collider was switched
/// off meanwhile is dropped. Faults follow the world's exception policy.
/// </summary>
internal sealed class EventDispatcher
{
    private readonly World _world;
    private readonly List<PhysicsEvent> _events = new(512); // sized for a busy frame, so a pile-up of new contacts makes no garbage
    private Collision? _report;

    public EventDispatcher(World world) => _world = world;

    public void Add(in PhysicsEvent e) => _events.Add(e);

    public void DispatchAll()
    {
        try
        {
            for (int i = 0; i < _events.Count; i++) Deliver(_events[i]);
        }
        finally
        {
            _events.Clear();
        }
    }

    private void Deliver(in PhysicsEvent e)
    {
        Side(e, e.A, e.UidA, e.B, e.UidB, flip: false);
        Side(e, e.B, e.UidB, e.A, e.UidA, flip: true);
    }

    private void Side(in PhysicsEvent e, Collider self, int selfUid, Collider other, int otherUid, bool flip)
    {
        if (!e.Alive(self, selfUid) || !e.Alive(other, otherUid)) return;
        var own = self.GameObject;
        ToObject(e, own, other, flip);
        var bodyObject = self.Body?.GameObject;
        if (bodyObject != null && bodyObject != own && e.Alive(self, selfUid) && e.Alive(other, otherUid)) ToObject(e, bodyObject, other, flip);
    }

    private void ToObject(in PhysicsEvent e, GameObject obj, Collider other, bool flip)
    {
        var hook = e.Kind == PhysicsEventKind.Collision ? ComponentHooks.Collision : ComponentHooks.Trigger;
        Collision? collision = null;
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Hooks.Has(hook) || !c.Started || !c.IsActiveAndEnabled) continue;
            if (hook == ComponentHooks.Collision)
            {
                // one report object serves every call; it is filled again for each, in case a receiver changed nothing but read it
                collision = Report(other, flip ? -e.RelativeVelocity : e.RelativeVelocity, e.Point, flip ? -e.Normal : e.Normal);
            }
            Invoke(c, e.Kind, other, collision);
        }
    }

    private Collision Report(Collider other, System.Numerics.Vector3 relativeVelocity, System.Numerics.Vector3 point, System.Numerics.Vector3 normal)
    {
        if (_report == null) _report = new Collision(other, relativeVelocity, point, normal);
        else _report.Set(other, relativeVelocity, point, normal);
        return _report;
    }

    private void Invoke(Component c, PhysicsEventKind kind, Collider other, Collision? collision) =>
        _world.Safely(c, KindName(kind), (kind, other, collision), static (x, e) => Call(x, e.kind, e.other, e.collision));

    private static string KindName(PhysicsEventKind kind) => kind switch
    {
        PhysicsEventKind.TriggerEnter => nameof(PhysicsEventKind.TriggerEnter),
        PhysicsEventKind.TriggerStay => nameof(PhysicsEventKind.TriggerStay),
        PhysicsEventKind.TriggerLeave => nameof(PhysicsEventKind.TriggerLeave),
        _ => nameof(PhysicsEventKind.Collision),
    };

    private static void Call(Component c, PhysicsEventKind kind, Collider other, Collision? collision)
    {
        switch (kind)
        {
            case PhysicsEventKind.TriggerEnter: c.OnTriggerEnter(other); break;
            case PhysicsEventKind.TriggerStay: c.OnTriggerStay(other); break;
            case PhysicsEventKind.TriggerLeave: c.OnTriggerLeave(other); break;
            case PhysicsEventKind.Collision: c.OnCollision(collision!); break;
        }
    }
}
