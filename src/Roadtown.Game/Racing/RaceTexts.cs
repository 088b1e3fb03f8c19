using System.Globalization;

namespace Roadtown.Game.Racing;

/// <summary>The race HUD's numbers as strings made once, so a running race formats nothing per frame.</summary>
public static class RaceTexts
{
    private const int Cached = 1000;
    private static readonly string[] Numbers = new string[Cached];
    private static readonly string[] Slashed = new string[Cached];
    private static readonly string[] Clock = new string[10 * 60];

    /// <summary>"7".</summary>
    public static string Number(int n)
    {
        if ((uint)n >= Cached) return n.ToString(CultureInfo.InvariantCulture);
        return Numbers[n] ??= n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"/3".</summary>
    public static string Slash(int n)
    {
        if ((uint)n >= Cached) return "/" + n.ToString(CultureInfo.InvariantCulture);
        return Slashed[n] ??= "/" + n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"3:59", "0:07": minutes without a leading zero, seconds with two digits.</summary>
    public static string MinutesSeconds(int minutes, int seconds)
    {
        int total = minutes * 60 + seconds;
        if (minutes < 0 || seconds is < 0 or > 59 || total >= Clock.Length)
            return minutes.ToString(CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
        return Clock[total] ??= minutes.ToString(CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
    }
}
