using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Engine.Tests.Physics;

/// <summary>Writes down every trigger and collision report its object gets, as "enter Other", "stay Other", ...</summary>
internal sealed class ContactLog : Component
{
    public List<string> Entries { get; } = new();
    public List<Collision> Collisions { get; } = new();

    /// <summary>Runs on each trigger-stay report; lets a test act from inside a report.</summary>
    public Action<Collider>? OnStay { get; set; }

    public int Count(string entry) => Entries.Count(e => e == entry);

    protected internal override void OnTriggerEnter(Collider other) => Entries.Add("enter " + other.Name);

    protected internal override void OnTriggerStay(Collider other)
    {
        Entries.Add("stay " + other.Name);
        OnStay?.Invoke(other);
    }

    protected internal override void OnTriggerLeave(Collider other) => Entries.Add("leave " + other.Name);

    protected internal override void OnCollision(Collision collision)
    {
        Entries.Add("hit " + collision.Collider.Name);
        // the physics fills one report for every call: keep a copy
        Collisions.Add(new Collision(collision.Collider, collision.RelativeVelocity, collision.Point, collision.Normal));
    }
}
