using Roadtown.Engine.Core;

namespace Roadtown.Game.Core;

/// <summary>A close button: removes the whole object tree it belongs to.</summary>
public sealed class Button_Close : Component
{
    public void Button_Pressed()
    {
        Sound_Player.RequestClick();
        World.Destroy(GameObject.Root);
    }
}
