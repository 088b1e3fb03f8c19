using System.Numerics;
using Roadtown.Engine.Core;

namespace Roadtown.Game.City;

/// <summary>
/// A traffic car's wheel: jumps 40 degrees about its x axis about every 0.05 s while the car (the first of its three
/// nearest ancestors named "vehicle_running" when it starts) runs, and stands still while the car is stopped.
/// </summary>
public sealed class Vehicles_Wheels : Component
{
    private static readonly Quaternion Step = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 40f * MathF.PI / 180f);

    public float counter;
    public GameObject? _parent;
    public CarAnimator? _carAnimator;

    protected override void OnStarted()
    {
        var p = GameObject.Parent;
        for (int i = 0; i < 3 && p != null; i++, p = p.Parent)
        {
            if (p.Name != TrafficNames.Running) continue;
            _parent = p;
            _carAnimator = p.GetComponent<CarAnimator>();
            break;
        }
    }

    protected override void OnFrame()
    {
        if (_parent != null && counter > 0.5f && _parent.Name == TrafficNames.Running)
        {
            counter = 0;
            Transform.LocalRotation = Quaternion.Concatenate(Step, Transform.LocalRotation);
        }
        counter += 10f * World.Clock.DeltaTime;
    }
}
