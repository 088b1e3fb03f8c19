using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Game.Missions.Pizza;

/// <summary>A customer's clothes: each time it is shown, the material takes one of the first five looks at random.</summary>
public sealed class PizzaShop_Customer_RandomTextures : Component
{
    /// <summary>The looks to choose from (at least five); each is a colour and an optional texture name.</summary>
    public List<Material> textures = new();

    public MeshRenderer? _renderer;

    protected override void OnEnabled() => Pick();

    protected override void OnStarted() => Pick();

    private void Pick()
    {
        var renderer = _renderer ?? GetComponent<MeshRenderer>();
        if (renderer == null || textures.Count == 0) return;
        var look = textures[World.Random.Range(0, Math.Min(5, textures.Count))];
        renderer.Material = look;
    }
}
