using Roadtown.Content.City.Layout;

namespace Roadtown.Content.Racing;

/// <summary>
/// Grows race courses over the city's blocks: from a seed block it adds touching blocks one at a time, keeping
/// only groups ringed by one simple loop of streets. The choices come from a seeded random source, so the same map
/// gives the same courses.
/// </summary>
internal sealed class CourseFinder
{
    private readonly CityBlocks _blocks;
    private readonly float _cellSize;
    private readonly HashSet<string> _taken = new(StringComparer.Ordinal);

    public CourseFinder(CityLayout layout)
    {
        _blocks = new CityBlocks(layout.Roads);
        _cellSize = layout.CellSize;
    }

    /// <summary>
    /// A course round <paramref name="size"/> blocks not taken before, turning at least <paramref name="minCorners"/>
    /// times along at most <paramref name="maxStreets"/> streets; the first fitting course of the seeded tries.
    /// </summary>
    public RaceCourse Find(int seed, int size, int minCorners, int maxStreets = int.MaxValue)
    {
        if (_blocks.All.Count == 0) throw new InvalidOperationException("The city's streets form no blocks to race round.");
        var random = new Random(seed);
        RaceCourse? fallback = null;
        for (int attempt = 0; attempt < 400; attempt++)
        {
            var group = Grow(random, size);
            if (group == null) continue;
            var loop = _blocks.Loop(group);
            if (loop == null) continue;
            var key = Key(loop);
            if (_taken.Contains(key)) continue;
            var course = new RaceCourse(_blocks.Roads, _cellSize, loop);
            if (course.Corners < minCorners || course.Streets > maxStreets)
            {
                fallback ??= course;
                continue;
            }
            _taken.Add(key);
            return course;
        }
        if (fallback == null) throw new InvalidOperationException($"No course round {size} blocks can be laid on the city's streets.");
        _taken.Add(Key(fallback.Junctions.ToList()));
        return fallback;
    }

    private List<CityBlock>? Grow(Random random, int size)
    {
        var all = _blocks.All;
        var group = new List<CityBlock> { all[random.Next(all.Count)] };
        while (group.Count < size)
        {
            var candidates = group.SelectMany(_blocks.Beside).Where(b => !group.Contains(b)).Distinct().ToList();
            if (candidates.Count == 0) return null;
            group.Add(candidates[random.Next(candidates.Count)]);
        }
        return group;
    }

    private static string Key(List<int> loop) => string.Join(",", loop.Take(loop.Count - 1).Order());
}
