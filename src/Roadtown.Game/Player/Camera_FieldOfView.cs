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

    /// <summary>
    /// The field of view (degrees) the driving camera settles on for the kind under control: the last of its kind flags
    /// in the order the camera eases through them; null when no flag is set.
    /// </summary>
    public static float? KindFieldOfView()
    {
        Span<float> kinds = stackalloc float[KindCount];
        int n = KindFieldsOfView(kinds);
        return n > 0 ? kinds[n - 1] : null;
    }

    private const int KindCount = 7;

    /// <summary>Writes the fields of view of the kind flags that are set, in the order the camera eases through them each frame.</summary>
    private static int KindFieldsOfView(Span<float> into)
    {
        int n = 0;
        // the tall monster truck drives as a car but needs a wider view to see the road over its own bonnet
        if (Vehicle_Type.isCar && !Vehicle_Type.isMonsterTruck) into[n++] = 36f;
        if (Vehicle_Type.isMonsterTruck) into[n++] = 50f;
        if (Vehicle_Type.isMoto) into[n++] = 30f;
        if (Vehicle_Type.isTruck) into[n++] = 68f;
        if (Vehicle_Type.isBus) into[n++] = 68f;
        if (Vehicle_Type.isVan) into[n++] = 56f;
        if (Vehicle_Type.isAmbulance) into[n++] = 56f;
        return n;
    }

    protected override void OnFrame()
    {
        float k = 2f * World.Clock.DeltaTime;
        if (_camera != null)
        {
            Span<float> kinds = stackalloc float[KindCount];
            int n = KindFieldsOfView(kinds);
            float fov = _camera.FieldOfView;
            for (int i = 0; i < n; i++) fov = MathUtil.Lerp(fov, kinds[i], k);
            _camera.FieldOfView = fov;
        }
        if (!move_back) return;
        float z = Vehicle_Type.isBus ? -10f : Vehicle_Type.isTruck ? -7f : -6f;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Z = MathUtil.Lerp(p.Z, z, k) };
    }
}
