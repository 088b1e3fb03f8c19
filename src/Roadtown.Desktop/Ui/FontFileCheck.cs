/*
 * Walks a TrueType file by its raw big-endian bytes and returns the first problem as a phrase, or
 * null when none is found. Problem checks the header and table directory, CheckTables the fixed
 * fields and table sizes, CheckCharacterMap the character maps, and CheckGlyph the outline behind
 * each wanted character. The order matters: later steps use offsets and counts that earlier steps
 * have bounded. The number readers give 0 beyond the end of the data instead of throwing, so
 * length tests must come before a value is relied on.
 */
using System.Buffers.Binary;
using System.Globalization;

namespace Roadtown.Desktop.Ui;

/// <summary>
/// Checks a TrueType file before the window library's font loader sees it. That loader trusts every offset and count
/// in the file, so a damaged or hostile font crashes the process natively; this walks the same tables the loader reads
/// (the table directory, head, hhea, maxp, hmtx, loca, cmap and the outlines of the glyphs the game draws) and refuses
/// the file at the first thing out of bounds, naming it.
/// </summary>
public static class FontFileCheck
{
    /// <summary>Fonts for an interface are a few megabytes at most.</summary>
    public const int MaxBytes = 64 * 1024 * 1024;

    /// <summary>
    /// Nesting level a glyph made of other glyphs may reach. The glyph a character maps to is level
    /// 0, so levels 0 to 8 pass and level 9 is refused.
    /// </summary>
    private const int MaxCompositeDepth = 8;

    /// <summary>What is wrong with <paramref name="data"/> as a TrueType font for <paramref name="codepoints"/> drawn
    /// <paramref name="pixelHeight"/> pixels high, or null when it is safe to load.</summary>
    public static string? Problem(ReadOnlySpan<byte> data, IReadOnlyList<int> codepoints, int pixelHeight)
    {
        ArgumentNullException.ThrowIfNull(codepoints);
        // The fixed header takes 12 bytes, and the directory records start right after it.
        if (data.Length < 12) return "the file is too short to be a font";
        if (data.Length > MaxBytes) return $"the file is larger than {MaxBytes / (1024 * 1024)} MB";
        uint version = U32(data, 0);
        // These two formats are recognised ahead of the general version test so that the user is
        // told which kind of file it is.
        if (version == 0x4F54544F) return "it holds PostScript outlines (an OpenType CFF font); a TrueType font is needed";
        if (version == 0x74746366) return "it is a font collection; a single TrueType font is needed";
        if (version != 0x00010000 && version != 0x74727565) return "it does not start like a TrueType font";
        var font = new Tables();
        int count = U16(data, 4);
        // Each directory record takes 16 bytes, so a font with 10 tables needs at least 12 + 160 =
        // 172 bytes here. The count has 16 bits, so the sum cannot overflow an int.
        if (12 + count * 16 > data.Length) return "its table directory runs past the end of the file";
        for (int i = 0; i < count; i++)
        {
            int record = 12 + i * 16;
            uint offset = U32(data, record + 8), length = U32(data, record + 12);
            // The offset is tested first, so the subtraction cannot wrap below zero. Comparing the
            // length with the room left avoids adding two 32-bit values, whose sum could wrap
            // round and look small.
            if (offset > (uint)data.Length || length > (uint)data.Length - offset) return $"its table '{Tag(data, record)}' lies outside the file";
            // Both casts are lossless, because the values are now no larger than the file, which
            // is at most MaxBytes long.
            font.Add(Tag(data, record), (int)offset, (int)length);
        }
        return CheckTables(data, font, codepoints, pixelHeight);
    }

    private static string? CheckTables(ReadOnlySpan<byte> data, Tables font, IReadOnlyList<int> codepoints, int pixelHeight)
    {
        // The minimum lengths cover the fixed fields read below, such as the two bytes at 50 in
        // 'head' and at 34 in 'hhea'. An empty 'glyf' is allowed, since a font may hold only blank
        // glyphs.
        foreach (var (name, minimum) in new[] { ("head", 54), ("hhea", 36), ("maxp", 6), ("hmtx", 4), ("loca", 4), ("glyf", 0), ("cmap", 4) })
        {
            // Presence must be tested first, because Length and Offset throw for a tag that is not
            // in the directory.
            if (!font.Has(name)) return $"it has no '{name}' table";
            if (font.Length(name) < minimum) return $"its '{name}' table is too short";
        }
        int head = font.Offset("head"), hhea = font.Offset("hhea");
        int unitsPerEm = U16(data, head + 18);
        if (unitsPerEm is < 16 or > 16384) return $"its units per em ({unitsPerEm}) are out of range";
        int locaFormat = S16(data, head + 50);
        if (locaFormat is not (0 or 1)) return "its glyph index format is unknown";
        int ascent = S16(data, hhea + 4), descent = S16(data, hhea + 6);
        // This difference is the divisor of the scale below, so zero must be refused. The descent
        // is usually negative: an ascent of 1900 and a descent of -500 give 2400.
        if (ascent - descent <= 0) return "its line height is zero or negative";
        int glyphs = U16(data, font.Offset("maxp") + 4);
        if (glyphs == 0) return "it has no glyphs";
        int longMetrics = U16(data, hhea + 34);
        if (longMetrics == 0 || longMetrics > glyphs) return "its count of horizontal metrics is out of range";
        // The first longMetrics glyphs take 4 bytes each and the rest 2. With 100 glyphs and 98
        // long entries the table needs 392 + 4 = 396 bytes.
        if ((long)longMetrics * 4 + (long)(glyphs - longMetrics) * 2 > font.Length("hmtx")) return "its 'hmtx' table is too short for its glyphs";
        // There is one entry more than there are glyphs, because a glyph ends where the next one
        // starts.
        if ((long)(glyphs + 1) * (locaFormat == 0 ? 2 : 4) > font.Length("loca")) return "its 'loca' table is too short for its glyphs";
        var outlines = new Outlines(font.Offset("loca"), locaFormat, font.Offset("glyf"), font.Length("glyf"), glyphs);
        // The range of every glyph is checked, not only those of the wanted characters, because a
        // composite glyph may name any other glyph as a part.
        for (int g = 0; g < glyphs; g++)
        {
            var (start, end) = outlines.Range(data, g);
            if (start > end || end > outlines.GlyfLength) return $"the outline of glyph {g} lies outside the 'glyf' table";
        }
        // The maps must pass their structural check before Lookup may walk them with the counts
        // they contain.
        if (CheckCharacterMap(data, font.Offset("cmap"), font.Length("cmap"), out var maps) is { } cmapProblem) return cmapProblem;
        // Pixels per font unit. A line height of 2400 units drawn 80 pixels high gives 1/30.
        float scale = pixelHeight / (float)(ascent - descent);
        foreach (int codepoint in codepoints)
        {
            // A character is looked up in each accepted map, so the result does not depend on
            // which of them the loader settles on.
            foreach (var map in maps)
            {
                if (map.Lookup(data, codepoint) is not { } glyph) return $"its character map points outside itself for U+{codepoint:X4}";
                // Glyph 0, given for a character the map lacks, passes this test and has its
                // outline checked like the others.
                if (glyph >= glyphs) return $"its character map gives U+{codepoint:X4} a glyph ({glyph}) the font does not have";
                if (CheckGlyph(data, outlines, glyph, scale, pixelHeight, 0) is { } glyphProblem) return $"glyph {glyph} (U+{codepoint:X4}): {glyphProblem}";
            }
        }
        return null;
    }

    private static string? CheckCharacterMap(ReadOnlySpan<byte> data, int cmap, int cmapLength, out List<CharacterMap> maps)
    {
        maps = new List<CharacterMap>();
        int tables = U16(data, cmap + 2);
        // The directory has a 4-byte header and 8 bytes for each subtable.
        if (4 + tables * 8 > cmapLength) return "its character map's directory is too short";
        for (int i = 0; i < tables; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = U16(data, record), encoding = U16(data, record + 2);
            // the subtables the loader would pick: Unicode, or Microsoft's Unicode encodings
            if (!(platform == 0 || (platform == 3 && encoding is 1 or 10))) continue;
            uint offset = U32(data, record + 4);
            // The table is at least 4 bytes long by now, so the subtraction cannot go negative. An
            // accepted offset leaves room for the subtable's format number.
            if (offset > (uint)(cmapLength - 4)) return "a character map subtable lies outside the 'cmap' table";
            var map = CharacterMap.Read(data, cmap + (int)offset, cmap + cmapLength);
            // One broken subtable refuses the whole font, even if another one is sound.
            if (map.Problem != null) return map.Problem;
            maps.Add(map);
        }
        return maps.Count == 0 ? "it has no Unicode character map" : null;
    }

    private static string? CheckGlyph(ReadOnlySpan<byte> data, Outlines outlines, int glyph, float scale, int pixelHeight, int depth)
    {
        // Recursion ends here for a glyph that contains itself, directly or through others.
        if (depth > MaxCompositeDepth) return "its parts nest too deeply (or refer to themselves)";
        var (start, end) = outlines.Range(data, glyph);
        // Equal bounds mean a glyph with no outline, such as a space, which is valid.
        if (start == end) return null;
        if (end - start < 10) return "its outline is too short";
        int g = outlines.Glyf + start, limit = outlines.Glyf + end;
        int contours = S16(data, g);
        int width = S16(data, g + 6) - S16(data, g + 2), height = S16(data, g + 8) - S16(data, g + 4);
        // Limits how large a drawn glyph can get, to eight times the pixel height each way. At 80
        // pixels and a scale of 1/30 that is 640 pixels, or 19200 font units.
        if (width < 0 || height < 0 || width * scale > pixelHeight * 8 || height * scale > pixelHeight * 8) return "its bounding box is out of range";
        // A positive count means a simple outline, zero means nothing to draw, and a negative one
        // means a list of parts, read below.
        if (contours > 0) return CheckSimpleGlyph(data, g, limit, contours);
        if (contours == 0) return null;
        int at = g + 10;
        // The position grows by at least 6 bytes a turn and may not pass the limit, so the loop
        // ends even if the 'more parts' flag is set throughout.
        while (true)
        {
            if (at + 4 > limit) return "a part record runs past its outline";
            int flags = U16(data, at), part = U16(data, at + 2);
            if (part >= outlines.Glyphs) return $"it is made of glyph {part}, which the font does not have";
            // A record is 4 bytes of flags and glyph number, then the placement (4 bytes with bit
            // 1, else 2), then an optional transform of 2, 4 or 8 bytes. Flags 0x29 give 4 + 4 + 2
            // = 10 bytes.
            at += 4 + ((flags & 1) != 0 ? 4 : 2) + ((flags & 8) != 0 ? 2 : (flags & 0x40) != 0 ? 4 : (flags & 0x80) != 0 ? 8 : 0);
            if (at > limit) return "a part record runs past its outline";
            if (CheckGlyph(data, outlines, part, scale, pixelHeight, depth + 1) is { } problem) return problem;
            // Bit 0x20 says that another part record follows.
            if ((flags & 0x20) == 0) return null;
        }
    }

    private static string? CheckSimpleGlyph(ReadOnlySpan<byte> data, int g, int limit, int contours)
    {
        int ends = g + 10;
        // The extra 2 bytes are the instruction count that follows the list of contour ends.
        if (ends + contours * 2 + 2 > limit) return "its contour list runs past its outline";
        // Starting at -1 lets the first contour end at point 0.
        int previous = -1;
        for (int c = 0; c < contours; c++)
        {
            int last = U16(data, ends + c * 2);
            if (last < previous) return "its contours are out of order";
            previous = last;
        }
        // The list holds the index of each contour's last point, so the final entry gives the
        // total: ends of 3 and 7 mean 8 points.
        int points = previous + 1;
        int instructions = U16(data, ends + contours * 2);
        int at = ends + contours * 2 + 2 + instructions;
        if (at > limit) return "its instructions run past its outline";
        // Flags come first, then all x and then all y coordinates. The flags alone decide how many
        // bytes the coordinates take, so the two sizes are summed here and tested once at the end.
        int xBytes = 0, yBytes = 0;
        for (int p = 0; p < points;)
        {
            if (at >= limit) return "its point flags run past its outline";
            int flag = data[at++], repeat = 1;
            // Bit 8 means that the next byte tells how many more points share this flag.
            if ((flag & 8) != 0)
            {
                if (at >= limit) return "its point flags run past its outline";
                repeat += data[at++];
            }
            // A repeat may run beyond the last point; the surplus has no coordinates and must not
            // be counted.
            repeat = Math.Min(repeat, points - p);
            // A short coordinate takes 1 byte, one equal to the previous point's takes none, and
            // otherwise it takes 2. Flag 0x0A with a repeat byte of 3 covers 4 points: 4 bytes of
            // x and 8 of y.
            xBytes += repeat * ((flag & 2) != 0 ? 1 : (flag & 16) != 0 ? 0 : 2);
            yBytes += repeat * ((flag & 4) != 0 ? 1 : (flag & 32) != 0 ? 0 : 2);
            p += repeat;
        }
        return at + xBytes + yBytes > limit ? "its point coordinates run past its outline" : null;
    }

    /// <summary>
    /// Like the two readers below, this gives 0 when the bytes lie outside the data, so 0 can mean
    /// either a stored zero or a read out of range.
    /// </summary>
    internal static int U16(ReadOnlySpan<byte> data, int at) => at >= 0 && at + 2 <= data.Length ? BinaryPrimitives.ReadUInt16BigEndian(data[at..]) : 0;

    internal static int S16(ReadOnlySpan<byte> data, int at) => at >= 0 && at + 2 <= data.Length ? BinaryPrimitives.ReadInt16BigEndian(data[at..]) : 0;

    internal static uint U32(ReadOnlySpan<byte> data, int at) => at >= 0 && at + 4 <= data.Length ? BinaryPrimitives.ReadUInt32BigEndian(data[at..]) : 0;

    private static string Tag(ReadOnlySpan<byte> data, int at)
    {
        Span<char> tag = stackalloc char[4];
        // Bytes that are not printable ASCII become '?', so that the tag can stand in a message.
        // The bytes are indexed directly, so the caller must have checked the directory's length.
        for (int i = 0; i < 4; i++) tag[i] = data[at + i] is >= 32 and < 127 ? (char)data[at + i] : '?';
        return new string(tag);
    }

    private sealed class Tables
    {
        private readonly Dictionary<string, (int Offset, int Length)> _tables = new(StringComparer.Ordinal);

        /// <summary>
        /// When a tag occurs twice, the first record is kept.
        /// </summary>
        public void Add(string tag, int offset, int length) => _tables.TryAdd(tag, (offset, length));

        public bool Has(string tag) => _tables.ContainsKey(tag);

        public int Offset(string tag) => _tables[tag].Offset;

        public int Length(string tag) => _tables[tag].Length;
    }

    /// <summary>
    /// Locates glyph outlines through the 'loca' table. Loca and Glyf are positions in the file,
    /// while the ranges it returns count from the start of 'glyf'.
    /// </summary>
    private readonly record struct Outlines(int Loca, int Format, int Glyf, int GlyfLength, int Glyphs)
    {
        /// <summary>
        /// Format 0 stores half the offset in 16 bits, so a stored 50 means byte 100. Format 1
        /// stores it whole in 32 bits; values too big for an int are cut to int.MaxValue, which the
        /// bounds test in CheckTables then refuses.
        /// </summary>
        public (int Start, int End) Range(ReadOnlySpan<byte> data, int glyph) => Format == 0
            ? (U16(data, Loca + glyph * 2) * 2, U16(data, Loca + glyph * 2 + 2) * 2)
            : ((int)Math.Min(U32(data, Loca + glyph * 4), int.MaxValue), (int)Math.Min(U32(data, Loca + glyph * 4 + 4), int.MaxValue));
    }

    /// <summary>One character map subtable, checked the way the loader reads it.</summary>
    private sealed class CharacterMap
    {
        private int _start;
        /// <summary>
        /// End of the whole 'cmap' table, not of this subtable; positions here count from the start
        /// of the file.
        /// </summary>
        private int _end;
        private int _format;

        public string? Problem { get; private set; }

        public static CharacterMap Read(ReadOnlySpan<byte> data, int start, int end)
        {
            var map = new CharacterMap { _start = start, _end = end, _format = U16(data, start) };
            // The check runs once on creation, and Lookup may be used only when it found no
            // problem.
            map.Problem = map.Check(data);
            return map;
        }

        /// <summary>The glyph of <paramref name="codepoint"/> (0 when it has none), or null when finding it would read outside the table.</summary>
        public int? Lookup(ReadOnlySpan<byte> data, int codepoint)
        {
            switch (_format)
            {
                case 0:
                    // Format 0 has a 6-byte header and then one byte for each of 256 characters.
                    return codepoint < 256 ? data[_start + 6 + codepoint] : 0;
                case 4:
                    {
                        int segments = U16(data, _start + 6) / 2;
                        // Four parallel arrays of 16-bit values follow the header, with 2 bytes of
                        // padding after the first. For 2 segments they start at 14, 20, 24 and 28
                        // from the subtable's start.
                        int endCodes = _start + 14, startCodes = endCodes + segments * 2 + 2, deltas = startCodes + segments * 2, rangeOffsets = deltas + segments * 2;
                        if (codepoint > 0xFFFF) return 0;
                        for (int s = 0; s < segments; s++)
                        {
                            // Segment ends are in ascending order, so the first one that reaches
                            // the character is the only candidate; if it starts later, the
                            // character has no glyph.
                            if (codepoint > U16(data, endCodes + s * 2)) continue;
                            int first = U16(data, startCodes + s * 2);
                            if (codepoint < first) return 0;
                            int rangeOffset = U16(data, rangeOffsets + s * 2);
                            // The sum is taken modulo 65536: character 65 with a delta of -36
                            // gives glyph 29.
                            if (rangeOffset == 0) return (codepoint + S16(data, deltas + s * 2)) & 0xFFFF;
                            // The range offset counts from the place where it is stored, not from
                            // the start of the table.
                            int at = rangeOffsets + s * 2 + rangeOffset + (codepoint - first) * 2;
                            // This position depends on the character, so Check cannot test it
                            // beforehand.
                            if (at + 2 > _end) return null;
                            return U16(data, at);
                        }
                        return 0;
                    }
                case 6:
                    {
                        int first = U16(data, _start + 6), count = U16(data, _start + 8);
                        return codepoint >= first && codepoint < first + count ? U16(data, _start + 10 + (codepoint - first) * 2) : 0;
                    }
                case 12:
                case 13:
                    {
                        uint groups = U32(data, _start + 12);
                        for (int i = 0; i < groups; i++)
                        {
                            int group = _start + 16 + i * 12;
                            uint from = U32(data, group), to = U32(data, group + 4), glyph = U32(data, group + 8);
                            if (codepoint < from || codepoint > to) continue;
                            // In format 12 the glyph numbers rise with the characters: a group
                            // from 32 with glyph 3 gives 36 for character 65. In format 13 the
                            // whole group shares one glyph. The sum is a long, so it cannot wrap.
                            long found = _format == 12 ? glyph + (codepoint - from) : glyph;
                            // An oversized number is cut to int.MaxValue, which the caller refuses
                            // as a glyph the font lacks.
                            return found > int.MaxValue ? int.MaxValue : (int)found;
                        }
                        return 0;
                    }
                default:
                    return 0;
            }
        }

        private string? Check(ReadOnlySpan<byte> data)
        {
            switch (_format)
            {
                case 0:
                    // 6 bytes of header and 256 of glyph numbers.
                    return _start + 262 > _end ? "its character map (format 0) is too short" : null;
                case 4:
                    {
                        if (_start + 14 > _end) return "its character map (format 4) is too short";
                        int segX2 = U16(data, _start + 6), searchRange = U16(data, _start + 8), selector = U16(data, _start + 10), rangeShift = U16(data, _start + 12);
                        int segments = segX2 / 2;
                        if (segments == 0 || segX2 % 2 != 0) return "its character map (format 4) has no segments";
                        // the loader's binary search steps by these three numbers, so they must be exactly the standard ones
                        int power = 1, log = 0;
                        // Finds the largest power of two that is not above the segment count. For
                        // 39 segments it is 32 with log 5, so the header must hold 64, 5 and 78 -
                        // 64 = 14.
                        while (power * 2 <= segments) { power *= 2; log++; }
                        if (searchRange != power * 2 || selector != log || rangeShift != segX2 - searchRange) return "its character map (format 4) has a broken search header";
                        // Each segment takes 2 bytes in each of four arrays; the 16 are the
                        // 14-byte header and the padding.
                        if (_start + 16 + segments * 8 > _end) return "its character map (format 4) is shorter than its segments";
                        for (int i = 1; i < segments; i++)
                        {
                            // Compares each segment's end with the one before it. Lookup stops at
                            // the first end that reaches the character and depends on this order.
                            if (U16(data, _start + 14 + i * 2) < U16(data, _start + 12 + i * 2)) return "its character map (format 4) has segments out of order";
                        }
                        return null;
                    }
                case 6:
                    {
                        if (_start + 10 > _end) return "its character map (format 6) is too short";
                        return _start + 10 + U16(data, _start + 8) * 2 > _end ? "its character map (format 6) is shorter than its entries" : null;
                    }
                case 12:
                case 13:
                    {
                        if (_start + 16 > _end) return string.Create(CultureInfo.InvariantCulture, $"its character map (format {_format}) is too short");
                        uint groups = U32(data, _start + 12);
                        // Dividing the room left by the 12 bytes of a group avoids multiplying an
                        // unchecked 32-bit count, which could overflow.
                        return groups > (uint)((_end - _start - 16) / 12) ? string.Create(CultureInfo.InvariantCulture, $"its character map (format {_format}) is shorter than its groups") : null;
                    }
                default:
                    // Other formats pass unchecked, and Lookup gives glyph 0 for them without
                    // reading further.
                    return null;
            }
        }
    }
}
