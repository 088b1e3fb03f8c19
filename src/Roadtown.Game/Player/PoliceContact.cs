using Roadtown.Engine.Physics;

namespace Roadtown.Game.Player;

/// <summary>How the health rules recognise a computer police car in a collision: by its root or by its body collider.</summary>
public static class PoliceContact
{
    /// <summary>Root name of a computer police car.</summary>
    public const string PoliceName = "Police";

    /// <summary>Name of a computer police car's body collider.</summary>
    public const string PoliceColliderName = "Police_Collider";

    public static bool IsPolice(Collision collision) =>
        collision != null && (collision.Involves(PoliceName) || collision.Involves(PoliceColliderName));
}
