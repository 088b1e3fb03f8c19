using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Ui;

namespace Roadtown.Content.Scenes;

/// <summary>The title card shown while the game starts (a placeholder until the menus land).</summary>
public sealed class TitleScene : ISceneDefinition
{
    public string Name => RoadtownGame.TitleScene;

    public void Build(World world)
    {
        var cam = world.CreateObject("Main Camera");
        cam.Transform.Position = new Vector3(0, 2, -6);
        cam.AddComponent<Camera>();
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var title = world.CreateObject("Title", canvas);
        title.Add<UiRect>(r => { r.Anchor(0.5f, 0.5f); r.Size = new Vector2(800, 120); });
        title.Add<Text>(t => { t.Value = "ROADTOWN"; t.FontSize = 96; t.Color = Color.White; });
    }
}
