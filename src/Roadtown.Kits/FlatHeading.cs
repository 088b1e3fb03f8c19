using System.Numerics;

namespace Roadtown.Kits;

/// <summary>Headings on the ground plane.</summary>
public static class FlatHeading
{
    /// <summary>The direction with its height removed, normalised (+Z when it points straight up or down).</summary>
    public static Vector3 Of(Vector3 direction)
    {
        var flat = new Vector3(direction.X, 0, direction.Z);
        float l = flat.Length();
        return l < 1e-5f || !float.IsFinite(l) ? Vector3.UnitZ : flat / l;
    }

    /// <summary>The ground direction to the right of a flat heading.</summary>
    public static Vector3 RightOf(Vector3 flatForward) => Vector3.Cross(Vector3.UnitY, flatForward);
}
