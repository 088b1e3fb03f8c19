using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Game.Player;

/// <summary>
/// Widens or narrows the driving camera for the kind of vehicle under control and moves it nearer or further
/// back (local z), easing towards the values each frame. On the motorbike camera, whose kit places it, only the field
/// of view follows (<see cref="move_back"/> off).
/// </summary>
public sealed class Camera_FieldOfView : Component
{
    /// <summary>Also move the camera back along its local z for the kind (the car camera's view).</summary>
    public bool move_back = true;

    private Camera? _camera;

    protected override void OnCreated() => _camera = GetComponent<Camera>();

    protected override void OnFrame()
    {
        float k = 2f * World.Clock.DeltaTime;
        if (_camera != null)
        {
            float fov = _camera.FieldOfView;
            if (Vehicle_Type.isCar) fov = MathUtil.Lerp(fov, 36f, k);
            if (Vehicle_Type.isMoto) fov = MathUtil.Lerp(fov, 30f, k);
            if (Vehicle_Type.isTruck) fov = MathUtil.Lerp(fov, 68f, k);
            if (Vehicle_Type.isBus) fov = MathUtil.Lerp(fov, 68f, k);
            if (Vehicle_Type.isVan) fov = MathUtil.Lerp(fov, 56f, k);
            if (Vehicle_Type.isAmbulance) fov = MathUtil.Lerp(fov, 56f, k);
            _camera.FieldOfView = fov;
        }
        if (!move_back) return;
        float z = Vehicle_Type.isBus ? -10f : Vehicle_Type.isTruck ? -7f : -6f;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Z = MathUtil.Lerp(p.Z, z, k) };
    }
}
