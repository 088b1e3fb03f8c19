/*
 * Rejects text that could not be saved by throwing before the caller stores it. Keys must be
 * non-empty, while string values may be empty; both go through the same scan for broken UTF-16
 * pairs.
 */
namespace Roadtown.Engine.Storage;

/// <summary>Checks keys and string values before they enter a store, so a bad one fails where it was written.</summary>
internal static class PreferenceText
{
    public static void ValidateKey(string? key)
    {
        if (key is null)
        {
            throw new ArgumentException("A preference key must be non-empty text, but it was null.", nameof(key));
        }

        if (key.Length == 0)
        {
            throw new ArgumentException("A preference key must be non-empty text, but it was empty.", nameof(key));
        }

        if (HasUnpairedSurrogate(key))
        {
            throw new ArgumentException($"The preference key \"{key}\" contains an unpaired surrogate character and cannot be saved.", nameof(key));
        }
    }

    /// <summary>
    /// Uses the key only to word the message, so callers validate it first.
    /// </summary>
    public static void ValidateStringValue(string key, string? value)
    {
        if (value is null)
        {
            throw new ArgumentNullException(nameof(value), $"The string value for preference \"{key}\" must not be null; use \"\" for empty.");
        }

        if (HasUnpairedSurrogate(value))
        {
            throw new ArgumentException($"The string value for preference \"{key}\" contains an unpaired surrogate character and cannot be saved.", nameof(value));
        }
    }

    private static bool HasUnpairedSurrogate(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                // Steps over the low half, which would otherwise be judged alone and reported as
                // unpaired.
                i++;
            }
            else if (char.IsSurrogate(c))
            {
                // Reached by a high half with no low half after it, or a low half with no high
                // half before it.
                return true;
            }
        }

        return false;
    }
}
