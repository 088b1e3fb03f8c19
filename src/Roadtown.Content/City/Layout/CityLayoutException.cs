namespace Roadtown.Content.City.Layout;

/// <summary>The city map text is malformed; the message names the line (and column) at fault.</summary>
public sealed class CityLayoutException : FormatException
{
    public CityLayoutException()
    {
    }

    public CityLayoutException(string message) : base(message)
    {
    }

    public CityLayoutException(string message, Exception innerException) : base(message, innerException)
    {
    }

    public static CityLayoutException AtLine(int line, string message) => new($"city map line {line}: {message}");
}
