using System.Collections;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Sequences;

namespace Roadtown.Game.City;

/// <summary>
/// A traffic car's front sensor (a trigger volume on a child of the car): the player on foot, the player's vehicle,
/// a truck trailer or another car entering it stops the car ("Stop" to the sensor's grandparent, the path
/// follower); every blocker that leaves sends "Run" 2 s later. The first stop of its life may honk (5 in 9).
/// Blockers are ignored for the sensor's first 100 frames, so cars spawned side by side do not stop each other.
/// </summary>
public sealed class Vehicles_Trigger : Component
{
    public bool horn;
    public float can_horn_counter;

    private AudioSource? _sound;

    protected override void OnStarted()
    {
        horn = false;
        _sound = GetComponent<AudioSource>();
    }

    protected override void OnFrame() => can_horn_counter += 1;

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
        StartSequence(Honk());
    }

    protected override void OnTriggerLeave(Collider other)
    {
        if (IsBlocker(other)) StartSequence(Go());
    }

    private IEnumerator Honk()
    {
        if (World.Random.Range(1, 10) <= 5) _sound?.Play();
        yield return Wait.Seconds(World.Random.Range(2f, 4f));
        _sound?.Stop();
    }

    private IEnumerator Go()
    {
        yield return Wait.Seconds(2f);
        GameObject.Parent?.Parent?.SendMessage(TrafficNames.Run);
    }
}
