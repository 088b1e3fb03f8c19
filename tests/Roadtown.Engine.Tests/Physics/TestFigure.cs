/*
 * Builds a humanoid ragdoll on a root object at the given point and runs a zero-length frame, so
 * tests receive it before any time has passed.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Engine.Tests.Physics;

/// <summary>A standard eleven-bone figure standing at a point.</summary>
internal static class TestFigure
{
    public static Ragdoll Build(World world, Vector3 feet)
    {
        var root = world.CreateObject("Figure");
        root.Transform.Position = feet;
        var ragdoll = HumanoidRagdoll.Build(root);
        world.Frame(0f);
        return ragdoll;
    }
}
