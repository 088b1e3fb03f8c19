using Roadtown.Engine.Core;
using Roadtown.Game.Core;

namespace Roadtown.Game.Player;

/// <summary>
/// The map in the corner: the small map (<see cref="minimap_1"/>) by default; its button switches to the large map
/// (<see cref="minimap_2"/>, the full map and the button's other picture) and back.
/// </summary>
public sealed class MiniMap : Component
{
    public GameObject? minimap_1, minimap_2, minimap_full, button_image;
    public int minimap_selected = 1;

    protected override void OnCreated()
    {
        minimap_selected = 1;
        Set(minimap_1, true);
        Set(minimap_2, false);
        Set(minimap_full, false);
        Set(button_image, false);
    }

    public void MiniMap_Switch()
    {
        Sound_Player.audio = Sound_Player.Click;
        bool large = minimap_selected == 1;
        minimap_selected = large ? 2 : 1;
        Set(minimap_1, !large);
        Set(minimap_2, large);
        Set(minimap_full, large);
        Set(button_image, large);
    }

    private static void Set(GameObject? o, bool on) => o?.SetActive(on);
}
