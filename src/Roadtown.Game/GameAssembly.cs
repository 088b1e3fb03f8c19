namespace Roadtown.Game;

/// <summary>Anchor type for locating the game's assembly.</summary>
public static class GameAssembly
{
}
