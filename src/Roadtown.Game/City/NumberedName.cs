using System.Globalization;

namespace Roadtown.Game.City;

/// <summary>Names of numbered chains, "Prefix (n)": making them and reading the number back.</summary>
public static class NumberedName
{
    public static string Of(string prefix, int n) => prefix + " (" + n.ToString(CultureInfo.InvariantCulture) + ")";

    /// <summary>The number of "Prefix (n)", or 0 when the name is not of that form.</summary>
    public static int NumberOf(string name, string prefix)
    {
        if (name == null || name.Length < prefix.Length + 4 || !name.StartsWith(prefix, StringComparison.Ordinal)) return 0;
        if (name[prefix.Length] != ' ' || name[prefix.Length + 1] != '(' || name[^1] != ')') return 0;
        int n = 0;
        for (int i = prefix.Length + 2; i < name.Length - 1; i++)
        {
            char c = name[i];
            if (c < '0' || c > '9' || n > 100_000) return 0;
            n = n * 10 + (c - '0');
        }
        return n;
    }

    /// <summary>Names cached by number, so walking a chain every frame allocates nothing.</summary>
    public sealed class Chain
    {
        private readonly string[] _names;

        public Chain(string prefix, int count)
        {
            Prefix = prefix;
            _names = new string[count + 1];
            for (int i = 1; i <= count; i++) _names[i] = Of(prefix, i);
        }

        public string Prefix { get; }
        public int Count => _names.Length - 1;

        public string this[int n] => _names[n];

        /// <summary>The number of <paramref name="name"/> in this chain (1..Count), or 0.</summary>
        public int Number(string name)
        {
            int n = NumberOf(name, Prefix);
            return n >= 1 && n <= Count ? n : 0;
        }
    }
}
