using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.City.Life;

/// <summary>
/// Switches a traffic car's full body and turning wheels off beyond <see cref="FarDistance"/> from the live camera,
/// where only its plain look is drawn anyway (<see cref="DetailSwitch"/>), so they cost neither the frame's update
/// nor the renderer's walk; looking again a few times a second (cars share the work out over the frames).
/// </summary>
public sealed class TrafficDetail : Component
{
    public const float FarDistance = 90f;
    private const int CheckEvery = 12;

    private GameObject? _near;
    private DetailSwitch? _switch;
    private GameObject[] _wheels = Array.Empty<GameObject>();
    private int _tick;
    private bool _asleep;

    protected override void OnStarted()
    {
        _near = GameObject.FindChild("Body");
        _switch = GetComponent<DetailSwitch>();
        var wheels = new List<GameObject>(4);
        foreach (var t in Transform.Children)
        {
            if (t.GameObject.Name.StartsWith("Wheel_", StringComparison.Ordinal)) wheels.Add(t.GameObject);
        }
        _wheels = wheels.ToArray();
        _tick = World.Random.Range(0, CheckEvery);
    }

    protected override void OnFrame()
    {
        if (++_tick < CheckEvery) return;
        _tick = 0;
        var camera = World.Rendering.MainCamera;
        if (camera == null || _near == null || _switch == null) return;
        bool asleep = (camera.Transform.Position - Transform.Position).LengthSquared() > FarDistance * FarDistance;
        if (asleep == _asleep) return;
        _asleep = asleep;
        _switch.NearAsleep = asleep;
        _near.SetActive(!asleep);
        foreach (var w in _wheels) w.SetActive(!asleep);
    }
}
