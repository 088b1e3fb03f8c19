/*
 * Checks that font files are examined before loading: a sound font gives null, while a damaged one
 * or a named pipe gives a reason in words. Damage breaks one thing in the bytes of an installed
 * DejaVu Sans Bold, with Table finding where a font table starts. Tests that need that font are
 * skipped where it is not installed. TrueType stores its numbers big-endian, hence the
 * BinaryPrimitives calls.
 */
using System.Buffers.Binary;
using Roadtown.Desktop.Ui;

namespace Roadtown.Desktop.Tests.Ui;

public sealed class FontFileCheckTests
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    public static TheoryData<string> Damages => new("cut in half", "table past the end", "not a font", "zero units per em", "outline past its table", "character map past its table", "empty");

    [SkippableFact]
    public void A_sound_system_font_passes()
    {
        Skip.IfNot(File.Exists(DejaVu), "DejaVu Sans Bold is not installed");
        Assert.Null(FontFileCheck.Problem(File.ReadAllBytes(DejaVu), FontLibrary.Codepoints(), FontLibrary.AtlasSize));
    }

    [SkippableTheory]
    [MemberData(nameof(Damages))]
    public void A_damaged_font_is_refused_before_the_native_loader_sees_it(string damage)
    {
        Skip.IfNot(File.Exists(DejaVu), "DejaVu Sans Bold is not installed");
        var bytes = Damage(File.ReadAllBytes(DejaVu), damage);
        var problem = FontFileCheck.Problem(bytes, FontLibrary.Codepoints(), FontLibrary.AtlasSize);
        Assert.False(string.IsNullOrEmpty(problem), damage);
    }

    [Fact]
    public void A_pipe_as_the_font_is_refused_with_a_true_reason()
    {
        if (!OperatingSystem.IsLinux()) return;
        var pipe = Path.Combine(Path.GetTempPath(), $"roadtown-font-{Guid.NewGuid():N}.ttf");
        // The pipe has to exist before it is read, so the test waits for mkfifo to end. Nothing
        // ever writes to the pipe, so simply opening it for reading would block instead of
        // failing.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", pipe)) mkfifo.WaitForExit();
        try
        {
            Assert.Null(FontLibrary.ReadChecked(pipe, FontLibrary.Codepoints(), out var problem));
            Assert.Equal("it is a named pipe, not a file", problem);
        }
        finally
        {
            File.Delete(pipe);
        }
    }

    /// <summary>
    /// Some cases write into the array they are given, so each caller needs its own freshly read
    /// bytes.
    /// </summary>
    private static byte[] Damage(byte[] font, string damage)
    {
        switch (damage)
        {
            case "cut in half": return font[..(font.Length / 2)];
            case "not a font": return "<html>not a font</html>"u8.ToArray();
            case "empty": return Array.Empty<byte>();
            case "table past the end":
                // Table records start at byte 12 and hold their offset 8 bytes in, so this moves
                // the first table to 4 bytes before the end of the file.
                BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(12 + 8), (uint)font.Length - 4);
                return font;
            case "zero units per em":
                // The units per em lie 18 bytes into the head table; glyph sizes are scaled by
                // dividing by them.
                BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(Table(font, "head") + 18), 0);
                return font;
            case "outline past its table":
                {
                    // the second glyph's end moves far beyond the outline table
                    int loca = Table(font, "loca");
                    // Byte 50 of head tells how loca stores its entries: 1 for 32-bit offsets, 0
                    // for 16-bit ones that hold half the offset.
                    bool longOffsets = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(Table(font, "head") + 50)) == 1;
                    // Glyph 1 ends at entry 2 of loca, which is byte 8 with four-byte entries and
                    // byte 4 with two-byte ones.
                    if (longOffsets) BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(loca + 8), 0x7FFFFFF0);
                    else BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(loca + 4), 0xFFF0);
                    return font;
                }
            case "character map past its table":
                // A 4-byte cmap header comes before the encoding records, each with its subtable
                // offset 4 bytes in, so this spoils the first record's offset.
                BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(Table(font, "cmap") + 4 + 4), 0x7FFFFFF0);
                return font;
            default: throw new ArgumentOutOfRangeException(nameof(damage));
        }
    }

    /// <summary>
    /// Walks the table directory, whose 16-byte records follow a 12-byte header. The third record
    /// starts at 12 + 2 * 16 = 44 and has its offset at 52. The result counts from the start of the
    /// file, and a missing tag throws so that no damage lands in the wrong place.
    /// </summary>
    private static int Table(byte[] font, string tag)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < count; i++)
        {
            int record = 12 + i * 16;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag) return (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
        }
        throw new InvalidOperationException("no table " + tag);
    }
}
