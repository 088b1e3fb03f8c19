namespace Roadtown.Game.Core;

/// <summary>Names of the preference-store keys written by the game-state components.</summary>
public static class SaveKeys
{
    public const string Coins = "coins";
    public const string Character = "character";
    public const string LevelRacing = "level_racing";
    public const string TimeSelected = "time_selected";
    public const string Music = "music";
    public const string PizzaShopLevelActual = "pizzashop_level_actual";
}
