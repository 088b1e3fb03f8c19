using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Game.Player;

/// <summary>Recognises the walking character in trigger reports, and seats it in a vehicle.</summary>
public static class PlayerCharacter
{
    public const string Tag = "Player";

    /// <summary>
    /// The walking character a collider tagged "Player" belongs to: the outermost object tagged "Player" above it
    /// (the figure itself, not its collider child); null when the collider is not tagged "Player".
    /// </summary>
    public static GameObject? Of(Collider? other)
    {
        if (other == null || other.IsDestroyed) return null;
        var obj = other.GameObject;
        if (obj.Tag != Tag) return null;
        var character = obj;
        for (var p = obj.Parent; p != null; p = p.Parent)
        {
            if (p.Tag == Tag) character = p;
        }
        return character;
    }

    /// <summary>
    /// The walking character is the one leaving: a character seated in a vehicle is switched off, not gone, and
    /// that is no leaving.
    /// </summary>
    internal static bool WalksOut(Collider? other)
    {
        var character = Of(other);
        return character != null && character.ActiveInHierarchy;
    }

    /// <summary>
    /// Seats the character at a vehicle's entry trigger: remembered for getting out, carried along as a child of
    /// the trigger, and switched off.
    /// </summary>
    internal static void Seat(GameObject character, Transform entry)
    {
        CameraNCanvasController.player = character;
        character.Transform.SetParent(entry, keepWorldPose: true);
        character.SetActive(false);
    }
}
