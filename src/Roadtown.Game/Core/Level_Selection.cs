using Roadtown.Engine.Core;

namespace Roadtown.Game.Core;

/// <summary>The racing level grid's own buttons.</summary>
public sealed class Level_Selection : Component
{
    public void Button_Back() => World.Scenes.Load(SceneNames.MainMenu);
}
