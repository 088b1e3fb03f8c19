using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;
using Roadtown.Game.Core;

namespace Roadtown.Content.Ui;

/// <summary>A button target that plays the click and opens a copy of a panel template.</summary>
public sealed class TemplateOpener : Component
{
    public Template? template;

    public void Open()
    {
        Sound_Player.RequestClick();
        if (template != null) World.Spawn(template);
    }
}
