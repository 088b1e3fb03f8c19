using Roadtown.Engine.Core;
using Roadtown.Game.Core;

namespace Roadtown.Game.Services;

/// <summary>A yes/no question whose buttons only click (the panel's own close buttons remove it).</summary>
public sealed class Like_Question_2 : Component
{
    public void Button_Yes() => Sound_Player.RequestClick();

    public void Button_No() => Sound_Player.RequestClick();
}
