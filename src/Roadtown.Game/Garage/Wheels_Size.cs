using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Game.Core;
using Roadtown.Game.Player;
using Roadtown.Kits.Wheels;

namespace Roadtown.Game.Garage;

/// <summary>
/// The wheel size on one wheel of a vehicle: while gameplay is off it applies size 1..5 (never chosen: 4) as a wheel
/// radius of 0.30..0.38 times <see cref="multiplier"/> (0.9, or 1.2 on buses). The wheel model is scaled by that radius
/// over the radius of the default size, so every body keeps its own wheel at size 4; the wheel rolls on its new radius.
/// </summary>
public sealed class Wheels_Size : Component
{
    public const int DefaultSize = 4;
    public const float BusMultiplier = 1.2f;

    private static readonly float[] Radii = { 0f, 0.30f, 0.32f, 0.34f, 0.36f, 0.38f };

    /// <summary>The visible wheel (scaled across its height and length).</summary>
    public GameObject? wheel_model;

    public float multiplier = 0.9f;

    /// <summary>The radius the wheel rolls on at the default size.</summary>
    public float base_radius = 0.35f;

    /// <summary>The wheel radius applied last.</summary>
    public float radius;

    private int _applied = -1;

    /// <summary>Wheel radius of size 1..5 with multiplier <paramref name="m"/>.</summary>
    public static float Radius(int size, float m) => Radii[Math.Clamp(size, 1, Radii.Length - 1)] * m;

    protected override void OnEnabled() => Read();

    protected override void OnStarted() => Read();

    protected override void OnFrame()
    {
        var kind = GetComponentInParent<Vehicle_Type>();
        if (kind != null ? kind.bus : Vehicle_Type.isBus) multiplier = BusMultiplier;
        if (Controller.can_play) return;
        if (Shop_Wheels.wheel_size_selected == 0) Shop_Wheels.wheel_size_selected = DefaultSize;
        int size = Math.Clamp(Shop_Wheels.wheel_size_selected, 1, Shop_Wheels.Sizes);
        if (size == _applied) return;
        _applied = size;
        radius = Radius(size, multiplier);
        float scale = radius / Radius(DefaultSize, multiplier);
        var model = wheel_model ?? GameObject;
        if (!model.IsDestroyed) model.Transform.LocalScale = new Vector3(1f, scale, scale);
        GetComponentInParent<VehicleWheels>()?.SetRadius(Transform, base_radius * scale);
    }

    private void Read()
    {
        int size = World.Store.GetInt(VehicleKeys.ForSelected(World.Store, VehicleKeys.WheelsSize));
        Shop_Wheels.wheel_size_selected = size == 0 ? 0 : Math.Clamp(size, 1, Shop_Wheels.Sizes);
    }
}
