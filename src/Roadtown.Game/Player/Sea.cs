using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Game.Player;

/// <summary>The sea's surface: its texture scrolls sideways with the game clock.</summary>
public sealed class Sea : Component
{
    public float scrollSpeed = 0.02f;
    private MeshRenderer? _renderer;

    protected override void OnStarted() => _renderer = GetComponent<MeshRenderer>();

    protected override void OnFrame()
    {
        if (_renderer != null) _renderer.Material.TextureOffset = new Vector2(World.Clock.Time * scrollSpeed, 0);
    }
}
