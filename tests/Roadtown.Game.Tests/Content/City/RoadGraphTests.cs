/*
 * Checks the street graph drawn from a map: junctions, the segments between them, lane positions
 * and lane paths. Most tests use the small ring map, whose shape can be worked out by hand. The
 * last one walks the full game map to show that no street cell is left out and no junction is cut
 * off.
 */
using System.Numerics;
using Roadtown.Content.City.Layout;

namespace Roadtown.Game.Tests.Content.City;

public class RoadGraphTests
{
    private static readonly CityLayout Ring = CityLayout.Parse(MapText.Ring);

    [Fact]
    public void A_ring_road_has_its_four_corners_as_junctions_joined_by_four_segments()
    {
        var roads = Ring.Roads;

        // Junctions are numbered row by row: 0 north-west, 1 north-east, 2 south-west, 3
        // south-east. The other ring tests rely on these indices.
        Assert.Equal(new[] { (1, 1), (3, 1), (1, 3), (3, 3) }, roads.Junctions.Select(j => (j.Col, j.Row)));
        Assert.Equal(4, roads.Segments.Count);
        Assert.All(roads.Junctions, j => Assert.Equal(2, j.Segments.Count));
        Assert.All(roads.Segments, s => Assert.Equal(1, s.CellsBetween));
    }

    [Fact]
    public void Lanes_keep_right_with_lane_zero_next_to_the_centre_line()
    {
        var north = Ring.Roads.Between(0, 1)!;   // the top street, run west to east
        var eastbound = north.Lane(forward: true, 0);
        var kerbEastbound = north.Lane(forward: true, 1);
        var westbound = north.Lane(forward: false, 1);

        Assert.Equal(Vector3.UnitX, north.Direction);
        // The junction centres are 40 apart, but the segment's length covers only the one cell of
        // 20 between them.
        Assert.Equal(20f, north.Length, 3);
        Assert.Equal(Vector3.UnitX, eastbound.Direction);
        // A carriageway of 14 with two lanes each way gives lanes 3.5 wide, so lane 0 is centred
        // 1.75 from the middle and lane 1 at 5.25.
        Assert.Equal(north.Start.Z - 1.75f, eastbound.Start.Z, 3);   // right of travel is south
        Assert.Equal(north.Start.Z - 5.25f, kerbEastbound.Start.Z, 3);
        Assert.Equal(-Vector3.UnitX, westbound.Direction);
        Assert.Equal(north.Start.Z + 5.25f, westbound.Start.Z, 3);
        // A lane against the segment's direction starts at the segment's End.
        Assert.Equal(north.End.X, westbound.Start.X, 3);
    }

    [Fact]
    public void A_lane_path_round_the_block_closes_on_itself()
    {
        // Clockwise seen from above: north-west, north-east, south-east, south-west and back.
        var path = Ring.Roads.LanePath(new[] { 0, 1, 3, 2, 0 }, lane: 1);

        // Four legs give two points each. Odd indices end a leg, and the remainder wraps index 7
        // back to 0 for the closing corner.
        Assert.Equal(8, path.Count);
        for (int i = 1; i < path.Count; i += 2)
        {
            var next = path[(i + 1) % path.Count];
            Assert.True(Vector3.Distance(path[i], next) < 20f, $"corner {i}: {path[i]} -> {next}");
        }
    }

    [Fact]
    public void A_lane_path_refuses_junctions_that_no_street_joins_and_lanes_that_do_not_exist()
    {
        // Junctions 0 and 3 are diagonal corners. The next cases use lane 2 where only 0 and 1
        // exist, junction 9 of four, and a path of one junction.
        Assert.Throws<ArgumentException>(() => Ring.Roads.LanePath(new[] { 0, 3 }, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => Ring.Roads.LanePath(new[] { 0, 1 }, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => Ring.Roads.LanePath(new[] { 0, 9 }, 0));
        Assert.Throws<ArgumentException>(() => Ring.Roads.LanePath(new[] { 0 }, 0));
    }

    [Fact]
    public void Every_street_cell_of_the_game_map_belongs_to_a_junction_or_a_segment_and_all_junctions_are_joined()
    {
        var layout = CityLayout.Default;
        var roads = layout.Roads;
        int roadCells = 0;
        for (int r = 0; r < layout.Rows; r++)
        {
            for (int c = 0; c < layout.Columns; c++) roadCells += layout[c, r].IsRoad ? 1 : 0;
        }

        // A junction accounts for one cell and a segment for the cells between its ends, so a cell
        // missed or counted twice upsets the sum.
        Assert.Equal(roadCells, roads.Junctions.Count + roads.Segments.Sum(s => s.CellsBetween));

        // Breadth-first walk from junction 0. Add returns false for a junction already seen, which
        // keeps the loop from going round the ring forever.
        var reached = new HashSet<int> { 0 };
        var queue = new Queue<int>(reached);
        while (queue.Count > 0)
        {
            foreach (var n in roads.Neighbours(queue.Dequeue()))
            {
                if (reached.Add(n)) queue.Enqueue(n);
            }
        }
        Assert.Equal(roads.Junctions.Count, reached.Count);
    }
}
