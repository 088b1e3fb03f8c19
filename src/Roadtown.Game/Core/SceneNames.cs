namespace Roadtown.Game.Core;

/// <summary>The scene names the game switches between.</summary>
public static class SceneNames
{
    public const string MainMenu = "MainMenu";
    public const string LevelSelectionRacing = "Level_Selection_Racing";
    public const string Loading = "Loading";
    public const string LoadingMainMenu = "Loading_MainMenu";
    public const string LoadingRestart = "Loading_Restart";
    public const string CityDay = "City_Day";
    public const string CityNight = "City_Night";
    public const string ChallengePrefix = "Challenge_";
}
