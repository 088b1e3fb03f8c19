using System.Numerics;
using Roadtown.Engine.Core;

namespace Roadtown.Game.Core;

/// <summary>Stays <see cref="y_distance"/> above the scene object named "Player", looking it up until there is one.</summary>
public sealed class Background : Component
{
    public const string PlayerName = "Player";

    /// <summary>Height above the player.</summary>
    public float y_distance;

    private GameObject? _player;

    protected override void OnFrame()
    {
        if (!_player.Exists())
        {
            _player = World.Find(PlayerName);
            return;
        }
        Transform.Position = _player!.Transform.Position + new Vector3(0, y_distance, 0);
    }
}
