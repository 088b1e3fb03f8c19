/*
 * Checks how UiLayerPlan splits drawing steps, given in drawing order, between a shared layer and
 * steps drawn straight. The theory passes Choose one rectangle and one settled flag per step and
 * compares the flags it writes, while the fact asks Holds whether a fixed split still stands after
 * a rectangle has moved. The rectangles are placed on purpose: Needle lies inside Dial and Cap
 * inside Needle, while Coins and Pointer overlap none of the others.
 */
using Roadtown.Desktop.Ui;

namespace Roadtown.Desktop.Tests.Ui;

public sealed class UiLayerPlanTests
{
    private static readonly UiScreenRect Dial = new(480, 550, 150, 150);
    private static readonly UiScreenRect Needle = new(490, 560, 135, 135);
    private static readonly UiScreenRect Cap = new(545, 615, 20, 20);
    private static readonly UiScreenRect Coins = new(1046, 20, 210, 56);
    private static readonly UiScreenRect Pointer = new(605, 200, 70, 70);

    /// <summary>
    /// Reads 's' as settled and any other letter as changing, so the string needs one letter per
    /// rectangle. Choose writes its answer into the array it is handed, which is then spelled out
    /// as L or - for easy comparison.
    /// </summary>
    private static string Plan(UiScreenRect[] bounds, string settled)
    {
        var inLayer = new bool[bounds.Length];
        UiLayerPlan.Choose(bounds, settled.Select(c => c == 's').ToArray(), inLayer);
        return new string(inLayer.Select(l => l ? 'L' : '-').ToArray());
    }

    public static TheoryData<string, UiScreenRect[], string, string> Cases => new()
    {
        { "all still: all in the layer", new[] { Dial, Needle, Coins }, "sss", "LLL" },
        { "a changing needle over its dial: only the needle straight", new[] { Dial, Needle, Coins }, "scs", "L-L" },
        { "a cap over the changing needle goes straight with it", new[] { Dial, Needle, Cap, Coins }, "scss", "L--L" },
        { "a step over the cap, not the needle, follows the cap", new[] { Dial, Needle, Cap, Cap, Coins }, "scsss", "L---L" },
        { "what lies apart from the change stays in", new[] { Pointer, Coins, Dial }, "css", "-LL" },
        { "nothing still", new[] { Dial, Needle }, "cc", "--" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Straight_steps_never_lie_under_a_later_step_of_the_layer(string what, UiScreenRect[] bounds, string settled, string expected)
    {
        Assert.True(expected == Plan(bounds, settled), $"{what}: {Plan(bounds, settled)}");
    }

    [Fact]
    public void A_straight_step_that_moves_under_a_later_step_of_the_layer_spoils_the_layer()
    {
        var inLayer = new[] { true, false, true };
        Assert.True(UiLayerPlan.Holds(new[] { Dial, Pointer, Coins }, inLayer));
        // the pointer swings down over the coins' box drawn after it
        Assert.False(UiLayerPlan.Holds(new[] { Dial, Coins with { Width = 50 }, Coins }, inLayer));
        // touching edges do not overlap
        Assert.True(UiLayerPlan.Holds(new[] { Dial, Coins with { Y = Coins.Bottom }, Coins }, inLayer));
    }
}
