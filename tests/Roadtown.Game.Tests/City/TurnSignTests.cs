/*
 * Checks the arrow boards at the bends of the night city. The bends are worked out from the road
 * graph, and each board is matched to its bend by position and facing, not by name. Straight and
 * the main test both rest on Away, which gives a street's direction as it leaves a junction. The
 * second test lets time run and reads how far the arrow texture has moved.
 */
using System.Numerics;
using Roadtown.Content.City.Layout;
using Roadtown.Content.Scenes.City;
using Roadtown.Game.City;

namespace Roadtown.Game.Tests.City;

public sealed class TurnSignTests
{
    [Fact]
    public void Every_bend_of_the_city_has_a_board_for_each_way_in_off_the_road_ahead_of_the_driver_pointing_the_way_the_street_turns()
    {
        var layout = CityLayout.Default;
        var roads = layout.Roads;
        var bends = roads.Junctions.Where(j => j.Segments.Count == 2 && !Straight(roads, j)).ToList();
        var city = new LiveCity("City_Night");
        var signs = city.World.FindComponents<TurnSign>();

        Assert.NotEmpty(bends);
        // A bend joins two streets, and each of them is a way in with its own board.
        Assert.Equal(2 * bends.Count, signs.Count);
        foreach (var bend in bends)
        {
            foreach (int id in bend.Segments)
            {
                // a driver 40 m back along this street, coming up to the bend
                var segment = roads.Segments[id];
                // A segment's Direction points away from its From junction, so it is turned round
                // when the segment starts at this bend.
                var inward = segment.From == bend.Id ? -segment.Direction : segment.Direction;
                var driver = bend.Position - inward * 40f;
                var outward = Away(roads.Segments[bend.Segments.Single(s => s != id)], bend.Id);
                // Exactly one board may stand within 10 m and face the oncoming driver; a dot
                // product above 0.99 allows about 8 degrees.
                var sign = signs.Single(s => Vector3.Distance(s.Transform.Position, bend.Position) < 10f
                    && Vector3.Dot(s.Transform.Forward, -inward) > 0.99f);
                var board = sign.renderer_object!;
                var at = sign.Transform.Position;

                // Measured along the driver's way, the board must lie past the bend's centre by
                // more than half the carriageway.
                Assert.True(Vector3.Dot(at - bend.Position, inward) > layout.CarriagewayWidth / 2f, $"{sign.GameObject.Name} stands beyond the far kerb");
                Assert.True(Vector3.Dot(at - driver, inward) > 39f, $"{sign.GameObject.Name} is ahead of the driver");
                // Heading north (0, 0, 1) gives (1, 0, 0), which is east. A street leaving west
                // then has a dot product of -1: a left turn, shown by a negative X scale that
                // mirrors the texture.
                var driversRight = new Vector3(inward.Z, 0, -inward.X);
                bool turnsLeft = Vector3.Dot(outward, driversRight) < 0f;
                Assert.Equal(turnsLeft, board.Material.TextureScale.X < 0f);
                Assert.Equal(TurnSignParts.TextureName, board.Material.Texture);
                Assert.False(board.Static);
            }
        }
    }

    [Fact]
    public void A_board_steps_its_arrows_half_the_strip_along_every_three_tenths_of_a_second()
    {
        var city = new LiveCity("City_Night");
        var sign = city.World.FindComponents<TurnSign>().First();
        float start = sign.renderer_object!.Material.TextureOffset.X;

        // 0.95 s lies between the steps at 0.9 s and 1.2 s, so three steps of 0.5 are done and the
        // offset has grown by 1.5.
        city.Seconds(0.95f);

        Assert.Equal(start + 1.5f, sign.renderer_object.Material.TextureOffset.X, 3);
        Assert.Equal(1f, sign.renderer_object.Material.TextureOffset.Y);
    }

    /// <summary>
    /// Two streets in one line leave the junction in opposite directions and give -1; a
    /// right-angled bend gives 0.
    /// </summary>
    private static bool Straight(RoadGraph roads, RoadJunction j) =>
        Vector3.Dot(Away(roads.Segments[j.Segments[0]], j.Id), Away(roads.Segments[j.Segments[1]], j.Id)) < -0.99f;

    private static Vector3 Away(RoadSegment segment, int junction) => segment.From == junction ? segment.Direction : -segment.Direction;
}
