using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;

namespace Roadtown.Content.Missions.Pizza;

/// <summary>Bobs a marker up and down and turns it slowly about the vertical, so it catches the eye.</summary>
public sealed class PizzaBob : Component
{
    public float height = 0.25f;
    public float degreesPerSecond = 90f;

    private Vector3 _home;
    private Quaternion _turn;

    protected override void OnCreated()
    {
        _home = Transform.LocalPosition;
        _turn = Transform.LocalRotation;
    }

    protected override void OnFrame()
    {
        float t = World.Clock.Time;
        Transform.LocalPosition = _home + new Vector3(0f, MathF.Sin(t * 3f) * height, 0f);
        Transform.LocalRotation = Euler.Yaw(t * degreesPerSecond) * _turn;
    }
}
