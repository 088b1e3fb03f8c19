using Roadtown.Engine.Core;

namespace Roadtown.Game.Player;

/// <summary>The jump button of the BMX and board controls.</summary>
public sealed class BMX_Buttons : Component
{
    /// <summary>Request: jump (taken by the ridden BMX or board, dropped when it cannot jump now).</summary>
    [WrittenBy("Game/Player")]
    public static bool jump = false;

    public void Button_Jump() => jump = true;
}
