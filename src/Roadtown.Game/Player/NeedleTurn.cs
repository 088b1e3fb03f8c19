using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Player;

/// <summary>Turns a gauge needle: its local z angle (x and y kept), and an icon needle's clockwise screen turn.</summary>
internal static class NeedleTurn
{
    public static void Set(Transform needle, Image? icon, float angle, float screenTurn)
    {
        var e = needle.LocalEulerAngles;
        needle.LocalEulerAngles = e with { Z = angle };
        if (icon != null) icon.Angle = screenTurn;
    }
}
