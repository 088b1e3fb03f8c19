using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Game.City;

/// <summary>
/// A traffic car's front sensor (a trigger volume on a child of the car): the player on foot, the player's vehicle,
/// a truck trailer or another car entering it stops the car ("Stop" to the sensor's grandparent, the path
/// follower); every blocker that leaves sends "Run" 2 s later. The first stop of its life may honk (5 in 9).
/// Blockers are ignored for the sensor's first 100 frames, so cars spawned side by side do not stop each other.
/// The pending "Run"s are kept as due times on the sensor itself (cars pass each other's sensors all the time, and
/// a timed sequence for each would make garbage every few frames); switching the car off forgets them, as it
/// would stop a sequence.
/// </summary>
public sealed class Vehicles_Trigger : Component
{
    public bool horn;
    public float can_horn_counter;

    /// <summary>Go delay: "Run" is sent this long after a blocker leaves.</summary>
    public const float GoDelay = 2f;

    private AudioSource? _sound;
    private readonly Queue<float> _runsDue = new(8);
    private float _hornStopsAt = -1f;

    protected override void OnStarted()
    {
        horn = false;
        _sound = GetComponent<AudioSource>();
    }

    protected override void OnFrame()
    {
        can_horn_counter += 1;
        float now = World.Clock.Time;
        while (_runsDue.Count > 0 && _runsDue.Peek() <= now + 1e-4f)
        {
            _runsDue.Dequeue();
            GameObject.Parent?.Parent?.SendMessage(TrafficNames.Run);
        }
        if (_hornStopsAt >= 0f && now >= _hornStopsAt)
        {
            _hornStopsAt = -1f;
            _sound?.Stop();
        }
    }

    protected override void OnDisabled()
    {
        _runsDue.Clear();
        _hornStopsAt = -1f;
    }

    /// <summary>The player, the player's vehicle, a trailer or a traffic car.</summary>
    public static bool IsBlocker(Collider other)
    {
        var o = other.GameObject;
        string name = o.Name;
        return name == TrafficNames.PlayerCollider || name == TrafficNames.Player || name == TrafficNames.TrailerCollider || o.Tag == TrafficNames.VehicleTag;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var follower = GameObject.Parent?.Parent;
        if (follower == null || can_horn_counter <= 100 || follower.Name != TrafficNames.Running || !IsBlocker(other)) return;
        follower.SendMessage(TrafficNames.Stop);
        if (horn) return;
        horn = true;
        if (World.Random.Range(1, 10) <= 5) _sound?.Play();
        _hornStopsAt = World.Clock.Time + World.Random.Range(2f, 4f);
    }

    protected override void OnTriggerLeave(Collider other)
    {
        if (IsBlocker(other)) _runsDue.Enqueue(World.Clock.Time + GoDelay);
    }

}
