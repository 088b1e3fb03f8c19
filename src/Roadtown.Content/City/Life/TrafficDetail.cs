using Roadtown.Engine.Core;

namespace Roadtown.Content.City.Life;

/// <summary>
/// Shows a traffic car's full body near the live camera and its two-box "Far_Body" beyond <see cref="FarDistance"/>,
/// looking again a few times a second (cars share the work out over the frames).
/// </summary>
public sealed class TrafficDetail : Component
{
    public const float FarDistance = 70f;
    private const int CheckEvery = 12;

    private GameObject? _near, _far;
    private GameObject[] _wheels = Array.Empty<GameObject>();
    private int _tick;
    private bool _farShown;

    protected override void OnStarted()
    {
        _near = GameObject.FindChild("Body");
        _far = GameObject.FindChild(TrafficBodyBuilder.FarBody);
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
        if (camera == null || _near == null || _far == null) return;
        bool far = (camera.Transform.Position - Transform.Position).LengthSquared() > FarDistance * FarDistance;
        if (far == _farShown) return;
        _farShown = far;
        _near.SetActive(!far);
        _far.SetActive(far);
        foreach (var w in _wheels) w.SetActive(!far);
    }
}
