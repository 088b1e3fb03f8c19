using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Scenes;

namespace Roadtown.Game.City;

/// <summary>
/// A traffic car's contact reaction: when the player's vehicle touches the car it honks once in its life (a copy of
/// <see cref="audio_horn"/>), shows the car as stopped for 4 s and then sends "Run" to the car's root. Each contact
/// keeps its own 4 s (a due time kept here, so a car bumped again and again makes no garbage); switching the car
/// off forgets them. The car's root is its mover, the parent of the car's copy.
/// </summary>
public sealed class Vehicles_Lite_New : Component
{
    public const float StoppedFor = 4f;

    public Template? audio_horn;
    public bool already_horn;
    public GameObject? _parent;

    private readonly Queue<float> _runsDue = new(4);

    /// <summary>Horns kept ready: the player's vehicle bumps a few cars at most within a horn's 2 s.</summary>
    public const int HornsReady = 4;

    protected override void OnCreated()
    {
        if (audio_horn != null) TemplatePool.Of(audio_horn).Prewarm(World, HornsReady);
    }

    protected override void OnStarted()
    {
        if (GameObject.Parent != null) GameObject.Parent.Name = TrafficNames.Running;
        // the car's own top, its mover: the copy's parent (the scene keeps each district's cars under a group
        // object, so the scene root would be that group, which answers nothing)
        _parent = GameObject.Parent ?? GameObject;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != TrafficNames.PlayerCollider) return;
        if (!already_horn)
        {
            already_horn = true;
            if (audio_horn != null) TemplatePool.Of(audio_horn).Take(World, Transform.Position, Transform.Rotation);
        }
        GameObject.Name = TrafficNames.Stopped;
        _runsDue.Enqueue(World.Clock.Time + StoppedFor);
    }

    protected override void OnFrame()
    {
        float now = World.Clock.Time;
        while (_runsDue.Count > 0 && _runsDue.Peek() <= now + 1e-4f)
        {
            _runsDue.Dequeue();
            _parent?.SendMessage(TrafficNames.Run);
            GameObject.Name = TrafficNames.Running;
        }
    }

    protected override void OnDisabled() => _runsDue.Clear();
}
