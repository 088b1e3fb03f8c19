/*
 * Checks the built day city against its layout and against the positions CitySpots gives. The
 * fixture builds one world that the tests share, so they must only read it; a test that moved or
 * removed an object could break others. Most collision checks follow one path: CityScan turns
 * colliders into world boxes, Buckets indexes them, and FirstOverlap probes a small volume. The
 * private helpers at the end place points relative to road segments and area boxes.
 */
using System.Numerics;
using Roadtown.Content.City;
using Roadtown.Content.City.Layout;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Game.Tests.Content.City;

public class CityMapTests : IClassFixture<CityDayFixture>
{
    private readonly World _world;
    private readonly CityLayout _layout = CityLayout.Default;

    public CityMapTests(CityDayFixture fixture) => _world = fixture.World;

    [Theory]
    [InlineData("City_1")]
    [InlineData("City_2")]
    [InlineData("City_3")]
    [InlineData("Player_StartPosition")]
    [InlineData("Player_Vehicle_Spot")]
    [InlineData("PizzaShop_Player_StartPosition")]
    [InlineData("truckdriver_Position")]
    [InlineData("Sea")]
    [InlineData("Ground")]
    public void The_city_scene_holds_the_named_objects(string name)
    {
        Assert.Equal("City_Day", _world.Scenes.ActiveScene);
        Assert.NotNull(_world.Find(name));
    }

    [Fact]
    public void The_spot_objects_stand_where_CitySpots_says()
    {
        foreach (var name in CitySpots.Spots)
        {
            var spot = _world.Find(name)!;
            // The rotation check below compares unit quaternions by dot product, where 1 means
            // equal; 0.9999 leaves about 1.6 degrees of difference.
            Assert.True(Vector3.Distance(CitySpots.Position(name), spot.Transform.Position) < 1e-3f, name);
            Assert.True(Quaternion.Dot(CitySpots.Rotation(name), spot.Transform.Rotation) > 0.9999f, name);
        }
    }

    [Fact]
    public void The_three_area_triggers_split_the_whole_map_into_districts_without_overlap()
    {
        var boxes = CitySpots.Areas.Select(name =>
        {
            var collider = _world.Find(name)!.GetComponent<BoxCollider>()!;
            Assert.True(collider.IsTrigger, name);
            Assert.Null(collider.AttachedBody);
            return CityScan.WorldBox(collider);
        }).ToList();

        // Equal area alone could hide an overlap balanced by a gap, so the pairwise check in the
        // loop is needed as well. Together they show that the districts tile the map.
        float total = boxes.Sum(b => (b.Max.X - b.Min.X) * (b.Max.Z - b.Min.Z));
        Assert.Equal(_layout.Width * _layout.Depth, total, 1f);
        for (int i = 0; i < boxes.Count; i++)
        {
            Assert.True(boxes[i].Min.Y < 0f && boxes[i].Max.Y > 20f, $"{boxes[i].Name} must reach from below the ground to above the vehicles");
            // A district must hold at least one junction, so it cannot be a strip that the streets
            // miss.
            Assert.Contains(_layout.Roads.Junctions, j => Inside(boxes[i], j.Position));
            for (int k = i + 1; k < boxes.Count; k++)
                Assert.False(boxes[i].Overlaps(boxes[k].Min, boxes[k].Max), $"{boxes[i].Name} overlaps {boxes[k].Name}");
        }
        // Depends on order: the boxes keep the order of CitySpots.Areas, so City_1 has to stay
        // first in that list.
        Assert.True(Inside(boxes[0], CitySpots.PlayerStart), "the game starts in City_1");
    }

    [Fact]
    public void No_building_or_other_solid_thing_stands_on_a_carriageway()
    {
        // Boxes named Edge_ are left out, so this test says nothing about where they stand.
        var solids = CityScan.Solids(_world).Where(b => !b.Name.StartsWith("Edge_", StringComparison.Ordinal)).ToList();
        var buckets = new CityScan.Buckets(solids);

        // The 0.01 inset on each side keeps rounding from reporting a box that merely touches the
        // kerb line. The height range of 0.05 to 4 ignores flat things on the surface and anything
        // hanging higher.
        var blocked = CityScan.Carriageways(_layout)
            .Select(r => (Rect: r, Box: buckets.FirstOverlap(new Vector3(r.MinX + 0.01f, 0.05f, r.MinZ + 0.01f), new Vector3(r.MaxX - 0.01f, 4f, r.MaxZ - 0.01f))))
            .Where(x => x.Box != null)
            .Select(x => $"{x.Box!.Value.Name} at {x.Box.Value.Min}..{x.Box.Value.Max}")
            .ToList();

        Assert.Empty(blocked);
        // Guards against an empty scan, which would find nothing blocked and pass.
        Assert.Contains(solids, b => b.Name == "Building");
    }

    [Fact]
    public void A_car_fits_along_every_lane_and_through_every_junction()
    {
        var buckets = new CityScan.Buckets(CityScan.Solids(_world));
        // Gives a footprint 2.2 wide and long. Y stays zero because each probe adds its own height
        // range, 0.1 to 2 above the point.
        var half = new Vector3(1.1f, 0f, 1.1f);
        var blocked = new List<string>();
        foreach (var lane in _layout.Roads.Segments.SelectMany(s => s.Lanes))
        {
            // A lane of length 20 gets 10 steps, so 11 probes spaced 2 apart, which overlap
            // because each is 2.2 long. The minimum of 1 avoids dividing by zero on a lane shorter
            // than 2.
            int steps = Math.Max(1, (int)(lane.Length / 2f));
            for (int i = 0; i <= steps; i++)
            {
                var p = lane.PointAt(i / (float)steps);
                if (buckets.FirstOverlap(p - half + new Vector3(0, 0.1f, 0), p + half + new Vector3(0, 2f, 0)) is { } hit)
                    blocked.Add($"segment {lane.Segment} lane {lane.Index} at {p}: {hit.Name}");
            }
        }
        foreach (var j in _layout.Roads.Junctions)
        {
            // Five times the half size gives a clear square of 11 by 11 around the junction
            // centre, room for turning as well as crossing.
            if (buckets.FirstOverlap(j.Position - half * 5f + new Vector3(0, 0.1f, 0), j.Position + half * 5f + new Vector3(0, 2f, 0)) is { } hit)
                blocked.Add($"{j}: {hit.Name}");
        }

        Assert.Empty(blocked);
    }

    [Fact]
    public void The_player_starts_on_a_pavement_beside_a_car_parked_at_the_kerb_with_the_traffic()
    {
        var start = CitySpots.PlayerStart;
        var car = _world.Find(CitySpots.PlayerVehicleSpot)!.Transform;
        // Pavement belongs to the street cell, so a start on the pavement still counts as a road
        // cell.
        Assert.True(_layout.TryCellAt(start, out int col, out int row) && _layout[col, row].IsRoad);
        // First throws if the start lies in a junction cell, since OnSegment matches only the
        // cells between two junctions.
        var segment = _layout.Roads.Segments.First(s => OnSegment(s, col, row));
        float fromCentre = Offset(segment, start);
        // Between the carriageway edge and the cell edge lies the pavement. With a carriageway of
        // 14 in a cell of 20 that is an offset of 7 to 10.
        Assert.InRange(MathF.Abs(fromCentre), _layout.CarriagewayWidth / 2f, _layout.CellSize / 2f);

        float carOffset = Offset(segment, car.Position);
        // Puts the car in the outermost lane with its centre at least 0.9 inside the kerb. With a
        // carriageway of 14 and lanes of 3.5 the offset runs from 3.5 to 6.1.
        Assert.InRange(MathF.Abs(carOffset), _layout.CarriagewayWidth / 2f - _layout.LaneWidth, _layout.CarriagewayWidth / 2f - 0.9f);
        Assert.True(MathF.Sign(carOffset) == MathF.Sign(fromCentre), "the car is parked on the start's side of the street");
        // The car's own right-hand side: facing +Z this gives +X. A positive dot product below
        // then means the centre line is on the car's left.
        var right = new Vector3(car.Forward.Z, 0, -car.Forward.X);
        Assert.True(Vector3.Dot(right, car.Position - Centre(segment, car.Position)) > 0f, "the car keeps right, facing with the traffic");
        // Absolute value, because a segment's direction is just From to To and the car may face
        // either way along it.
        Assert.True(MathF.Abs(Vector3.Dot(car.Forward, segment.Direction)) > 0.999f, "the car faces along the street");
        Assert.InRange(Vector3.Distance(start, car.Position), 2f, 8f);
    }

    [Theory]
    [InlineData("PizzaShop_Player_StartPosition", CellKind.PizzaForecourt)]
    [InlineData("truckdriver_Position", CellKind.DepotYard)]
    public void Mission_spots_are_on_their_forecourts(string spot, CellKind kind)
    {
        Assert.True(_layout.TryCellAt(CitySpots.Position(spot), out int col, out int row));
        Assert.Equal(kind, _layout[col, row].Kind);
    }

    [Fact]
    public void Every_spot_has_room_to_stand()
    {
        var buckets = new CityScan.Buckets(CityScan.Solids(_world));
        foreach (var name in CitySpots.Spots)
        {
            var p = CitySpots.Position(name);
            // The minus sign before -0.1 raises the bottom of the probe, so it covers a 3 by 3
            // square from 0.1 to 2 above the spot and leaves out the surface underfoot.
            var hit = buckets.FirstOverlap(p - new Vector3(1.5f, -0.1f, 1.5f), p + new Vector3(1.5f, 2f, 1.5f));
            Assert.True(hit == null, $"{name} is blocked by {hit?.Name}");
        }
    }

    [Fact]
    public void The_ground_is_one_big_box_topped_at_zero_and_buildings_are_solid_static_boxes()
    {
        var ground = CityScan.WorldBox(_world.Find("Ground")!.GetComponent<BoxCollider>()!);
        Assert.Equal(0f, ground.Max.Y, 4);
        Assert.True(ground.Min.X <= _layout.Bounds.MinX && ground.Max.Z >= _layout.Bounds.MaxZ);

        var buildings = _world.AllObjects.Where(o => o.Name is "Building" or "Shop" or "House" or "PizzaShop" or "Depot_Warehouse").ToList();
        Assert.True(buildings.Count > 500, $"{buildings.Count} buildings");
        Assert.All(buildings, b =>
        {
            Assert.NotNull(b.GetComponent<BoxCollider>());
            Assert.Null(b.GetComponentInParent<Rigidbody>());
        });
    }

    [Fact]
    public void The_sea_is_walled_off_except_for_the_railed_pier()
    {
        var buckets = new CityScan.Buckets(CityScan.Solids(_world));
        int edges = 0;
        // Starts at row 1 because each cell is compared with the one in the row before it.
        for (int row = 1; row < _layout.Rows; row++)
        {
            for (int col = 0; col < _layout.Columns; col++)
            {
                // Keeps only shoreline cells: water here, land in the previous row.
                if (!_layout[col, row].IsWater || _layout[col, row - 1].IsWater) continue;
                edges++;
                // Rows advance toward lower Z, so a cell's MaxZ is the border it shares with the
                // previous row. The probe reaches 1 to either side of that line, at heights 1 to
                // 1.5.
                var edge = new Vector3(_layout.CellCentre(col, row).X, 1f, _layout.CellBounds(col, row).MaxZ);
                var hit = buckets.FirstOverlap(edge - new Vector3(0.5f, 0, 1f), edge + new Vector3(0.5f, 0.5f, 1f));
                Assert.True(hit != null, $"nothing stops a car driving into the sea at col {col}, row {row}");
            }
        }
        // Without enough shoreline cells the loop would prove nothing.
        Assert.True(edges > 20);
        Assert.Contains(CityScan.Solids(_world), b => b.Name == "Pier_Rail");
    }

    [Fact]
    public void The_scenery_never_moves_and_stays_within_a_few_thousand_primitives()
    {
        var meshes = _world.FindComponents<MeshRenderer>().Where(m => !CityScan.Moves(m.GameObject)).ToList();

        Assert.All(meshes, m => Assert.True(m.Static, $"{m.GameObject.Name} is not static"));
        // The lower bounds catch a city that was hardly built, which would meet the upper limits
        // easily.
        Assert.InRange(meshes.Count, 2000, 5000);
        Assert.InRange(_world.AllObjects.Count(o => !CityScan.Moves(o)), 2000, 6000);
        Assert.InRange(meshes.Select(m => m.Material).Distinct().Count(), 20, 400);
    }

    [Fact]
    public void Small_scenery_sits_in_each_district_group_and_structure_stays_on_its_own()
    {
        // First throws when a group is missing, so this also proves that each group exists.
        foreach (var group in new[] { CityGroups.SceneryCity1, CityGroups.SceneryCity2, CityGroups.SceneryCity3 })
            Assert.Contains(_world.AllObjects.First(o => o.Name == group).Transform.Children, c => c.GameObject.Name is "Tree" or "StreetLight");
        Assert.Contains(_world.Find(CityGroups.Structure)!.Transform.Children, c => c.GameObject.Name == "Buildings");
    }

    /// <summary>
    /// Compares X and Z only and includes the borders, so a point on a shared edge counts as inside
    /// both boxes.
    /// </summary>
    private static bool Inside(CityScan.Box box, Vector3 p) => p.X >= box.Min.X && p.X <= box.Max.X && p.Z >= box.Min.Z && p.Z <= box.Max.Z;

    /// <summary>
    /// Tells whether a cell lies strictly between the segment's two junctions. For junctions at
    /// columns 1 and 3 of row 1, only column 2 matches. The indices are looked up in
    /// CityLayout.Default, so the segment must come from that layout.
    /// </summary>
    private static bool OnSegment(RoadSegment s, int col, int row)
    {
        var layout = CityLayout.Default;
        var a = layout.Roads.Junctions[s.From];
        var b = layout.Roads.Junctions[s.To];
        return (a.Row == row && b.Row == row && col > Math.Min(a.Col, b.Col) && col < Math.Max(a.Col, b.Col))
            || (a.Col == col && b.Col == col && row > Math.Min(a.Row, b.Row) && row < Math.Max(a.Row, b.Row));
    }

    /// <summary>
    /// Drops p onto the segment's line by projection, which needs Direction to have length 1. The
    /// result is not clamped to the segment's ends.
    /// </summary>
    private static Vector3 Centre(RoadSegment s, Vector3 p)
    {
        var d = p - s.Start;
        return s.Start + s.Direction * Vector3.Dot(d, s.Direction);
    }

    /// <summary>Signed distance right of the segment's centre line (seen along From -> To).</summary>
    private static float Offset(RoadSegment s, Vector3 p)
    {
        // A quarter turn clockwise seen from above: a segment running +X gets -Z as its right
        // side.
        var right = new Vector3(s.Direction.Z, 0, -s.Direction.X);
        return Vector3.Dot(p - s.Start, right);
    }
}
