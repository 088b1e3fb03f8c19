using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Content.Missions.Truck;

/// <summary>The glowing arrow that hangs over a mission truck or a trailer, pointing down and turning slowly.</summary>
internal static class MissionArrow
{
    public static GameObject Build(GameObject parent, Vector3 at, string colour)
    {
        var arrow = parent.World.CreateObject("Arrow", parent);
        arrow.Transform.LocalPosition = at;
        var glow = TruckShapes.Glow(colour, 1f);
        TruckShapes.Box(arrow, "Arrow_Shaft", new Vector3(0, 1.1f, 0), new Vector3(0.5f, 1.6f, 0.5f), glow);
        TruckShapes.Shape(arrow, "Arrow_Head", Roadtown.Engine.Rendering.Mesh.Cone, new Vector3(0, -0.1f, 0), new Vector3(1.5f, 1.2f, 1.5f), glow,
            Roadtown.Engine.Mathematics.Euler.FromDegrees(180f, 0f, 0f));
        arrow.Add<Spinner>();
        Moving(arrow);
        return arrow;
    }

    /// <summary>Marks a part that moves as no scenery: a kinematic body that carries its meshes and takes no forces.</summary>
    public static void Moving(GameObject o) => o.Add<Rigidbody>(b => { b.IsKinematic = true; b.UseGravity = false; });
}
