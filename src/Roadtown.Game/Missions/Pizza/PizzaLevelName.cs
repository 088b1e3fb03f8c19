using System.Globalization;

namespace Roadtown.Game.Missions.Pizza;

/// <summary>The numbered names of the pizza levels: "Level (k)" for the buttons, the numbers 1..40 only.</summary>
public static class PizzaLevelName
{
    public const string Prefix = "Level (";

    public static string Of(int level) => Prefix + level.ToString(CultureInfo.InvariantCulture) + ")";

    /// <summary>The level number in a name "Level (k)" with k in 1..40, else 0.</summary>
    public static int Number(string? name)
    {
        if (name == null || !name.StartsWith(Prefix, StringComparison.Ordinal) || !name.EndsWith(')')) return 0;
        var digits = name.AsSpan(Prefix.Length, name.Length - Prefix.Length - 1);
        if (!int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int k)) return 0;
        return k is >= 1 and <= PizzaShop_Controller.Levels ? k : 0;
    }
}
