using Roadtown.Engine.Core;

namespace Roadtown.Game.Core;

/// <summary>The player of interface sounds. Owned by the sound feature; only its request slot is here until it lands.</summary>
public sealed class Sound_Player : Component
{
    /// <summary>The sound request slot.</summary>
    public static string audio = "idle";
}
