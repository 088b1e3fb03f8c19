using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Sequences;

namespace Roadtown.Game.City;

/// <summary>
/// A traffic car's contact reaction: when the player's vehicle touches the car it honks once in its life (a copy of
/// <see cref="audio_horn"/>), shows the car as stopped for 4 s and then sends "Run" to the car's root.
/// </summary>
public sealed class Vehicles_Lite_New : Component
{
    public Template? audio_horn;
    public bool already_horn;
    public GameObject? _parent;

    protected override void OnStarted()
    {
        if (GameObject.Parent != null) GameObject.Parent.Name = TrafficNames.Running;
        _parent = GameObject.Root;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name == TrafficNames.PlayerCollider) StartSequence(Contact());
    }

    private IEnumerator Contact()
    {
        if (!already_horn)
        {
            already_horn = true;
            if (audio_horn != null) World.Spawn(audio_horn, Transform.Position, Transform.Rotation);
        }
        GameObject.Name = TrafficNames.Stopped;
        yield return Wait.Seconds(4f);
        _parent?.SendMessage(TrafficNames.Run);
        GameObject.Name = TrafficNames.Running;
    }
}
