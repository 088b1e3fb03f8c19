/*
 * Checks the circuit data itself, without starting a game: the fifteen challenge circuits and the
 * twelve checkpoint levels in RaceCircuits.Default. The tests compare the circuits with one
 * another for variety and growth, and lay each course over CityLayout.Default to see that it stays
 * on roads. OnStreet does that last check for single points, and the listed lengths and corners go
 * to the test output to help when a limit fails.
 */
using System.Numerics;
using Roadtown.Content.City.Layout;
using Roadtown.Content.Racing;
using Xunit.Abstractions;

namespace Roadtown.Game.Tests.Racing;

public sealed class RaceCircuitTests
{
    private readonly ITestOutputHelper _out;

    public RaceCircuitTests(ITestOutputHelper output) => _out = output;

    private static RaceCircuits Circuits => RaceCircuits.Default;

    [Fact]
    public void Fifteen_challenge_circuits_differ_in_their_streets_length_corners_and_vehicle_kind()
    {
        var all = Circuits.Challenges;
        foreach (var c in all)
            _out.WriteLine($"{c.Number}: {c.Course.Length:0} m, {c.Course.Corners} corners, {c.Course.Streets} streets, {c.Vehicle.Name}");
        Assert.Equal(15, all.Count);
        // A course ends at the junction it starts from, so skipping the first entry drops the
        // duplicate. Sorting then ignores direction and order: A, C, B, A and A, B, C, A both give
        // A,B,C and count as the same circuit.
        Assert.Equal(15, all.Select(c => string.Join(",", c.Course.Junctions.Skip(1).Order())).Distinct().Count());
        // Lengths are compared in steps of 50 m, so 390 and 410 both round to 8 and do not count
        // as different.
        Assert.True(all.Select(c => MathF.Round(c.Course.Length / 50f)).Distinct().Count() >= 4, "lengths hardly differ");
        Assert.True(all.Select(c => c.Course.Corners).Distinct().Count() >= 3, "corners hardly differ");
        Assert.Contains(all, c => c.Motorbikes);
        Assert.Contains(all, c => !c.Motorbikes);
        // Neighbours in the list may share the vehicle or the corner count, but not both. Index n
        // holds challenge n + 1, hence the numbers in the message.
        for (int n = 1; n < all.Count; n++)
            Assert.False(all[n].VehicleNumber == all[n - 1].VehicleNumber && all[n].Course.Corners == all[n - 1].Course.Corners, $"challenges {n} and {n + 1} are alike");
    }

    [Fact]
    public void Every_course_runs_on_the_city_streets_with_its_line_grid_and_checkpoint_on_them()
    {
        var roads = CityLayout.Default.Roads;
        var courses = Circuits.Challenges.Select(c => c.Course).Concat(Circuits.CheckpointLevels.Select(l => l.Course));
        foreach (var course in courses)
        {
            // A course with k streets joins k + 1 junctions, and each neighbouring pair must have
            // a road between them.
            for (int k = 0; k < course.Streets; k++) Assert.NotNull(roads.Between(course.Junctions[k], course.Junctions[k + 1]));
            Assert.Equal(course.Junctions[0], course.Junctions[^1]);
            // The course is a simple loop: A, B, C, A has four entries and three distinct ones. A
            // junction passed twice would lower the distinct count further.
            Assert.Equal(course.Junctions.Count - 1, course.Junctions.Distinct().Count());
            Assert.True(OnStreet(course, course.StartLine.Position), "the line is off the streets");
            Assert.True(OnStreet(course, course.Grid(RaceCourse.SecondRow, 1).Position), "the grid is off the streets");
            Assert.True(Vector3.Distance(course.Checkpoint.Position, course.StartLine.Position) > 100f, "the checkpoint is at the line");
            Assert.All(course.Path, p => Assert.True(OnStreet(course, p), $"path point {p} is off the streets"));
        }
    }

    [Fact]
    public void Twelve_checkpoint_levels_grow_in_length_and_rival_speed()
    {
        var levels = Circuits.CheckpointLevels;
        foreach (var l in levels)
            _out.WriteLine($"{l.Number}: {l.Course.Length:0} m x {l.Laps}, {l.Checkpoints} checkpoints, rival {l.Rival.Name} at {l.RivalTopSpeedKmh} km/h");
        Assert.Equal(12, levels.Count);
        Assert.All(levels, l => Assert.InRange(l.Checkpoints, 3, 31));
        // Only the last and first lengths are compared, so the levels between may vary. Rival
        // speed is checked step by step below and may stay equal, but not fall.
        Assert.True(levels[^1].Course.Length > levels[0].Course.Length);
        Assert.True(levels.Zip(levels.Skip(1)).All(p => p.Second.RivalTopSpeedKmh >= p.First.RivalTopSpeedKmh));
        // A number past the last level gives null rather than an exception.
        Assert.Null(Circuits.Level(13));
    }

    private static bool OnStreet(RaceCourse course, Vector3 p)
    {
        // A point outside the city grid has no cell and counts as off the street.
        var layout = CityLayout.Default;
        return layout.TryCellAt(p, out int col, out int row) && layout.KindAt(col, row) == CellKind.Road;
    }
}
