using Roadtown.Engine.Core;

namespace Roadtown.Game.City;

/// <summary>
/// Hides a pedestrian's figure beyond <see cref="FarDistance"/> from the live camera (a person that far is a few
/// pixels tall), looking again a few times a second; a fallen body is left alone.
/// </summary>
public sealed class PeopleDetail : Component
{
    public const float FarDistance = 70f;
    private const int CheckEvery = 10;

    public GameObject? model;
    private People_Ragdoll? _fall;
    private int _tick;

    protected override void OnStarted()
    {
        _fall = model?.GetComponent<People_Ragdoll>();
        _tick = GameObject.Id % CheckEvery;
    }

    protected override void OnFrame()
    {
        if (++_tick < CheckEvery) return;
        _tick = 0;
        var camera = World.Rendering.MainCamera;
        if (model == null || model.IsDestroyed || camera == null || (_fall != null && _fall.Fallen)) return;
        bool near = (camera.Transform.Position - Transform.Position).LengthSquared() <= FarDistance * FarDistance;
        if (model.ActiveSelf != near) model.SetActive(near);
    }
}
