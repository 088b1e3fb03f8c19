using Roadtown.Engine.Rendering;

namespace Roadtown.Game.Garage;

/// <summary>The 22 body colours, the default paint of each never-painted vehicle and the police liveries.</summary>
public static class PaintColours
{
    public const int Count = 22;

    private static readonly Color[] Body =
    {
        default,
        Rgb(58, 58, 58), Rgb(85, 0, 0), Rgb(25, 25, 25), Rgb(1, 0, 75), Rgb(20, 20, 20), Rgb(0, 0, 0),
        Rgb(121, 121, 121), Rgb(98, 78, 12), Rgb(92, 92, 92), Rgb(39, 0, 0), Rgb(19, 37, 14), Rgb(1, 20, 0),
        Rgb(123, 47, 0), Rgb(21, 0, 41), Rgb(23, 32, 68), Rgb(98, 10, 181), Rgb(0, 58, 3), Rgb(0, 61, 99),
        Rgb(114, 98, 0), Rgb(68, 0, 123), Rgb(142, 0, 0), Rgb(45, 105, 0),
    };

    private static readonly int[] Defaults =
    {
        0,
        2, 7, 5, 8, 1, 2, 6, 13, 18, 6, 4, 5, 3, 2, 7,
        3, 2, 3, 3, 4, 2, 3, 2, 3, 2, 4, 2, 3, 4, 2,
    };

    /// <summary>The colour of paint 1..22.</summary>
    public static Color Of(int paint)
    {
        if (paint < 1 || paint > Count) throw new ArgumentOutOfRangeException(nameof(paint), paint, $"Paints run 1..{Count}.");
        return Body[paint];
    }

    /// <summary>The paint of vehicle <paramref name="vehicle"/> before it is ever painted (0 outside 1..30).</summary>
    public static int DefaultOf(int vehicle) => vehicle >= 1 && vehicle < Defaults.Length ? Defaults[vehicle] : 0;

    /// <summary>Livery 1 or 2 of the police car (grey 29, black) or of the police motorbike (grey 241, black).</summary>
    public static Color? Police(int livery, bool motorbike) => livery switch
    {
        1 => Grey(motorbike ? 241 : 29),
        2 => Grey(0),
        _ => null,
    };

    private static Color Grey(int level) => Rgb(level, level, level);

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);
}
