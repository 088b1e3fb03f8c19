using Roadtown.Engine.Core;
using Roadtown.Game.Core;

namespace Roadtown.Game.Garage;

/// <summary>A button that opens the character shop.</summary>
public sealed class Button_Characters_Shop : Component
{
    public GameObject? _characters_shop;

    public void Button_Pressed()
    {
        Sound_Player.RequestClick();
        _characters_shop?.SetActive(true);
    }
}
