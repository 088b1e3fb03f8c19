namespace Roadtown.Engine.Devices;

/// <summary>Which external links the game may open: absolute http, https and market links only.</summary>
public static class UrlPolicy
{
    private static readonly string[] AllowedSchemes = { "http", "https", "market" };

    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Length > 2048) return false;
        foreach (char ch in url)
        {
            if (char.IsControl(ch) || ch == ' ' || ch == '"' || ch == '\'' || ch == '`') return false;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        return Array.IndexOf(AllowedSchemes, uri.Scheme.ToLowerInvariant()) >= 0;
    }
}
