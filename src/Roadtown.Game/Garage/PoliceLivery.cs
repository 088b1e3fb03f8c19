using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Core;

namespace Roadtown.Game.Garage;

/// <summary>
/// What the two police livery holders share: the livery is read from its own key when the holder starts, and
/// again every frame while it sits in the garage's scene, so the garage shows a change at once.
/// </summary>
public abstract class PoliceLivery : Component
{
    /// <summary>The livery read from the store.</summary>
    public int selected = 1;

    public Material? material;

    /// <summary>The scene that was active when the holder started.</summary>
    public string? currentScene;

    protected abstract string Key { get; }

    protected abstract bool Motorbike { get; }

    protected override void OnStarted()
    {
        currentScene = World.Scenes.ActiveScene;
        Apply();
    }

    protected override void OnFrame()
    {
        if (currentScene == SceneNames.MainMenu) Apply();
    }

    private void Apply()
    {
        selected = World.Store.GetInt(Key);
        var colour = PaintColours.Police(selected, Motorbike);
        if (material != null && colour is { } c && material.Color != c) material.Color = c;
    }
}
