using Roadtown.Engine.Core;

namespace Roadtown.Game.Core;

/// <summary>Opens the Controls page over the settings (the settings' CONTROLS button).</summary>
public sealed class OpenControlsPage : Component
{
    public const string Template = "Settings_Controls";

    public void Open()
    {
        Sound_Player.RequestClick();
        var template = World.Templates.Find(Template);
        if (template == null)
        {
            World.Log.Error($"{GameObject.Name}: no template named '{Template}' to open the Controls page with.");
            return;
        }
        World.Spawn(template);
    }
}
