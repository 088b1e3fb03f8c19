using System.Numerics;
using Roadtown.Desktop.Rendering;

namespace Roadtown.Desktop.Tests.Rendering;

public sealed class BeamChoiceTests
{
    [Fact]
    public void The_nearest_beams_are_kept_nearest_first_and_the_far_ones_left_out()
    {
        var choice = new BeamChoice();
        // more beams than the limit, offered far to near, and two out of reach among them
        for (int i = 0; i < BeamChoice.MostBeams + 6; i++)
        {
            choice.Offer(i, 5f + (BeamChoice.MostBeams + 6 - i) * 2f);
            if (i == 8) choice.Offer(100, BeamChoice.FadeTo);
        }
        choice.Offer(101, BeamChoice.FadeTo + 20f);

        Assert.Equal(BeamChoice.MostBeams, choice.Count);
        var kept = Enumerable.Range(0, choice.Count).Select(choice.ItemAt).ToArray();
        var nearest = Enumerable.Range(6, BeamChoice.MostBeams).Reverse().ToArray();
        Assert.Equal(nearest, kept);
    }

    [Fact]
    public void Clearing_starts_a_new_frame()
    {
        var choice = new BeamChoice();
        choice.Offer(3, 10f);
        choice.Clear();
        choice.Offer(7, BeamChoice.FadeTo);
        Assert.Equal(0, choice.Count);
        choice.Offer(5, 1f);
        Assert.Equal(5, choice.ItemAt(0));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(BeamChoice.FadeFrom, 1f)]
    [InlineData((BeamChoice.FadeFrom + BeamChoice.FadeTo) / 2, 0.5f)]
    [InlineData(BeamChoice.FadeTo, 0f)]
    public void A_beam_fades_out_between_its_two_distances(float distance, float keeps) =>
        Assert.Equal(keeps, BeamChoice.Fade(distance), 3);

    [Theory]
    [InlineData(0f, 0f, -2f, false)] // behind the lamp
    [InlineData(0f, 0f, 3f, true)] // just ahead, on the axis
    [InlineData(0f, -0.5f, 13f, true)] // near the far end, where the cone dips
    [InlineData(0f, 0f, 40f, true)] // far past the open end, looking into it
    [InlineData(5f, 0f, 7f, false)] // beside the cone
    [InlineData(0f, 2.5f, 10f, false)] // above the flat cone
    public void The_camera_sees_the_beam_from_inside_only_within_its_cone(float x, float y, float z, bool inside)
    {
        var lamp = new Vector3(10f, 0.7f, -4f);
        Assert.Equal(inside, BeamShape.SeesInside(lamp, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, lamp + new Vector3(x, y, z)));
    }

    [Theory]
    [InlineData(0f, 0f, -3f, 3f)] // behind the lamp: from the lamp
    [InlineData(4f, 0f, 7f, 4f)] // beside the beam: from its axis
    [InlineData(0f, 0f, 20f, 6f)] // ahead of it: from its far end
    public void The_distance_to_a_beam_is_to_the_nearest_point_of_its_axis(float x, float y, float z, float distance) =>
        Assert.Equal(distance, BeamShape.DistanceTo(Vector3.Zero, Vector3.UnitZ, new Vector3(x, y, z)), 3);
}
