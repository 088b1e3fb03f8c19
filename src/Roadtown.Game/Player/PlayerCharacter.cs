using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Game.Player;

/// <summary>Recognises the walking character in trigger reports.</summary>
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
}
