/*
 * Checks that the occlusion buffer reports a box as hidden only when blocks cover all of it.
 * Buffer starts a view with Begin, adds blocks with AddBox, and the tests then ask Hides about
 * boxes given by their min and max corners. Where there is doubt the answer must be "not hidden",
 * since a wrong "hidden" would make visible things vanish.
 */
using System.Numerics;
using Roadtown.Desktop.Rendering;

namespace Roadtown.Desktop.Tests.Rendering;

public sealed class OcclusionBufferTests
{
    private static readonly ViewParameters Eye = new(new Vector3(0, 2, 0), Quaternion.Identity, 60, 0.2f, 800, 16f / 9f);

    /// <summary>
    /// Begin has to come before AddBox, as it sets the view the blocks are drawn into. Called
    /// without blocks, this gives a started but empty buffer.
    /// </summary>
    private static OcclusionBuffer Buffer(params Matrix4x4[] blocks)
    {
        var buffer = new OcclusionBuffer();
        buffer.Begin(GlMatrices.View(Eye) * GlMatrices.Projection(Eye), Eye.Near, Eye.Aspect);
        foreach (var b in blocks) buffer.AddBox(b);
        return buffer;
    }

    /// <summary>
    /// Scales a unit cube to its full size and then moves it, so the wall below spans x -40 to 40,
    /// y 0 to 6 and z 19 to 21.
    /// </summary>
    private static Matrix4x4 Block(Vector3 centre, Vector3 size) => Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre);

    // a wide wall 20 m ahead, 6 m high
    private static readonly Matrix4x4 Wall = Block(new Vector3(0, 3, 20), new Vector3(80, 6, 2));

    /// <summary>
    /// From an eye 2 m up, the line over the wall's front edge rises 4 m in 19 m and is about 12.5
    /// m high at 50 m. Tops of 5 and 8 m stay hidden there, 40 and 200 m do not. The wide boxes
    /// also run off both sides of the picture, which shows about 51 m each way at that distance.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool> Boxes => new()
    {
        { "behind the wall", new Vector3(-5, 0, 50), new Vector3(5, 8, 60), true },
        { "in front of the wall", new Vector3(-2, 0, 8), new Vector3(2, 4, 12), false },
        { "taller than the wall, peeking over it", new Vector3(-5, 0, 50), new Vector3(5, 200, 60), false },
        { "overlapping the wall's depth", new Vector3(-5, 0, 19), new Vector3(5, 8, 30), false },
        { "reaching behind the eye", new Vector3(-5, 0, -10), new Vector3(5, 8, 60), false },
        { "wide, wholly behind the wall", new Vector3(-80, 0, 50), new Vector3(80, 5, 60), true },
        { "wide, rising over the wall", new Vector3(-80, 0, 50), new Vector3(80, 40, 60), false },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Only_boxes_wholly_behind_a_block_are_hidden(string what, Vector3 min, Vector3 max, bool hidden)
    {
        Assert.True(hidden == Buffer(Wall).Hides(min, max), what);
    }

    [Fact]
    public void A_box_seen_through_a_gap_between_two_blocks_is_not_hidden()
    {
        // The blocks end at x = -1 and x = 1. Seen past their back edges at 21 m, the gap is
        // almost 3 m to each side at 60 m, so the narrow box shows.
        var left = Block(new Vector3(-21, 10, 20), new Vector3(40, 30, 2));
        var right = Block(new Vector3(21, 10, 20), new Vector3(40, 30, 2));
        var buffer = Buffer(left, right);
        // a 2 m gap at x -1..1, 20 m away, with a box straight behind it
        Assert.False(buffer.Hides(new Vector3(-0.5f, 0, 60), new Vector3(0.5f, 4, 61)));
        // but a box behind the left block is hidden
        Assert.True(buffer.Hides(new Vector3(-30, 0, 60), new Vector3(-20, 4, 61)));
    }

    [Fact]
    public void A_block_reaching_behind_the_eye_or_holding_it_hides_nothing()
    {
        // the near plane cuts the first open, and from inside the second its faces are culled: both can be seen through
        var beside = Block(new Vector3(4, 10, 5), new Vector3(2, 30, 20));
        var around = Block(new Vector3(0, 2, 0), new Vector3(50, 50, 50));
        var buffer = Buffer(beside, around);
        Assert.Equal(0, buffer.Occluders);
        // This box lies in line behind the first block, so it would be hidden if that block had
        // been marked.
        Assert.False(buffer.Hides(new Vector3(20, 0, 30), new Vector3(25, 8, 35)));
    }

    [Fact]
    public void An_inactive_or_empty_buffer_hides_nothing()
    {
        // The wall hides this very box in the rows above, so each false below comes from the state
        // of the buffer and not from the box.
        var behind = (new Vector3(-5, 0, 50), new Vector3(5, 8, 60));
        Assert.False(new OcclusionBuffer().Hides(behind.Item1, behind.Item2));
        Assert.False(Buffer().Hides(behind.Item1, behind.Item2));
        var buffer = Buffer(Wall);
        buffer.Disable();
        Assert.False(buffer.Hides(behind.Item1, behind.Item2));
    }

    [Fact]
    public void A_block_wholly_behind_the_eye_marks_nothing()
    {
        var buffer = Buffer(Block(new Vector3(0, 10, -30), new Vector3(80, 30, 2)));
        // Behind the eye the projection would mirror the block onto the screen, so it must be
        // dropped and not counted as an occluder.
        Assert.Equal(0, buffer.Occluders);
    }
}
