using Roadtown.Content.City.Layout;
using Roadtown.Game.Core;

namespace Roadtown.Content.Racing;

/// <summary>
/// The race courses of the game, laid on the city's streets from its road graph: the fifteen challenge circuits
/// (short and simple first, longer and twistier later, on cars, motorbikes and a quad, none longer than three laps in the clock's time allow) and the twelve checkpoint
/// race levels (longer chains, more laps and a quicker rival as the levels go up).
/// </summary>
public sealed class RaceCircuits
{
    public const int Levels = 12;

    // blocks ringed, fewest corners, vehicle number: one row per challenge
    private static readonly (int Blocks, int Corners, int Vehicle)[] ChallengePlan =
    {
        (1, 4, 1), (2, 4, 13), (1, 4, 15), (2, 4, 2), (3, 6, 28),
        (2, 4, 3), (3, 4, 23), (3, 6, 20), (4, 6, 18), (4, 4, 14),
        (4, 8, 21), (5, 6, 14), (4, 8, 22), (4, 8, 13), (5, 6, 21),
    };

    /// <summary>Streets of the longest challenge lap: three laps of ten streets fit the clock with time to spare.</summary>
    public const int MaxChallengeStreets = 10;

    // blocks ringed, fewest corners, laps, rival vehicle number, rival top speed: one row per level
    private static readonly (int Blocks, int Corners, int Laps, int Rival, float Top)[] LevelPlan =
    {
        (1, 4, 2, 27, 70f), (2, 4, 2, 1, 75f), (2, 4, 3, 4, 80f), (3, 6, 2, 5, 85f),
        (3, 4, 3, 19, 90f), (3, 6, 3, 20, 95f), (4, 6, 2, 18, 100f), (4, 8, 2, 3, 105f),
        (4, 4, 3, 2, 110f), (5, 6, 2, 21, 115f), (5, 8, 2, 22, 120f), (6, 8, 2, 22, 130f),
    };

    private static readonly Lazy<RaceCircuits> DefaultCircuits = new(() => new RaceCircuits(CityLayout.Default));

    public RaceCircuits(CityLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var finder = new CourseFinder(layout);
        var challenges = new List<ChallengeCircuit>();
        for (int n = 1; n <= SceneNames.ChallengeCount; n++)
        {
            var (blocks, corners, vehicle) = ChallengePlan[n - 1];
            challenges.Add(new ChallengeCircuit(n, finder.Find(1000 + n, blocks, corners, MaxChallengeStreets), vehicle));
        }
        var levels = new List<CheckpointLevel>();
        for (int n = 1; n <= Levels; n++)
        {
            var (blocks, corners, laps, rival, top) = LevelPlan[n - 1];
            levels.Add(new CheckpointLevel(n, finder.Find(2000 + n, blocks, corners), laps, rival, top));
        }
        Challenges = challenges;
        CheckpointLevels = levels;
    }

    /// <summary>The courses of the game's own map.</summary>
    public static RaceCircuits Default => DefaultCircuits.Value;

    public IReadOnlyList<ChallengeCircuit> Challenges { get; }

    public IReadOnlyList<CheckpointLevel> CheckpointLevels { get; }

    /// <summary>Challenge <paramref name="number"/> (1..15).</summary>
    public ChallengeCircuit Challenge(int number) => Challenges[Math.Clamp(number, 1, Challenges.Count) - 1];

    /// <summary>Level <paramref name="number"/>, or null outside 1..12.</summary>
    public CheckpointLevel? Level(int number) => number >= 1 && number <= CheckpointLevels.Count ? CheckpointLevels[number - 1] : null;
}
