using System.Globalization;

namespace Roadtown.Game.Core;

/// <summary>
/// Every scene name of the game, in one place. Numbered families ("Challenge_1".."Challenge_15") are a prefix and
/// a count; <see cref="All"/> lists every name a scene must be registered under.
/// </summary>
public static class SceneNames
{
    public const string Title = "Title";
    public const string MainMenu = "MainMenu";
    public const string LevelSelectionRacing = "Level_Selection_Racing";
    public const string Loading = "Loading";
    public const string LoadingMainMenu = "Loading_MainMenu";
    public const string LoadingRestart = "Loading_Restart";
    public const string CityDay = "City_Day";
    public const string CityNight = "City_Night";
    public const string RaceTest = "Race_Test";

    /// <summary>The challenge races: "Challenge_1" .. "Challenge_<see cref="ChallengeCount"/>".</summary>
    public const string ChallengePrefix = "Challenge_";
    public const int ChallengeCount = 15;

    /// <summary>The name of challenge <paramref name="number"/> (1..<see cref="ChallengeCount"/>).</summary>
    public static string Challenge(int number)
    {
        if (number < 1 || number > ChallengeCount)
            throw new ArgumentOutOfRangeException(nameof(number), number, $"Challenges run 1..{ChallengeCount}.");
        return ChallengePrefix + number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The challenge number of a challenge scene's name, or 0 for any other name.</summary>
    public static int ChallengeNumber(string? scene)
    {
        if (scene == null || !scene.StartsWith(ChallengePrefix, StringComparison.Ordinal)) return 0;
        var digits = scene.AsSpan(ChallengePrefix.Length);
        if (digits.Length == 0 || digits[0] == '0') return 0;
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n <= ChallengeCount ? n : 0;
    }

    /// <summary>The names of a numbered family, first to last.</summary>
    public static IReadOnlyList<string> Family(string prefix) => prefix switch
    {
        ChallengePrefix => Challenges.Value,
        _ => throw new ArgumentException($"No scene family '{prefix}'.", nameof(prefix)),
    };

    /// <summary>Every scene of the game.</summary>
    public static IReadOnlyList<string> All => AllNames.Value;

    private static readonly Lazy<IReadOnlyList<string>> Challenges =
        new(() => Enumerable.Range(1, ChallengeCount).Select(Challenge).ToArray());

    private static readonly Lazy<IReadOnlyList<string>> AllNames = new(() =>
        new[] { Title, MainMenu, LevelSelectionRacing, Loading, LoadingMainMenu, LoadingRestart, CityDay, CityNight, RaceTest }
            .Concat(Challenges.Value).ToArray());
}
