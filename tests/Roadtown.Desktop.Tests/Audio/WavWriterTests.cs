/*
 * Checks the bytes that WavWriter.Write puts on a stream: the header fields, the scaling of
 * samples and the refusal of bad arguments. Write encodes a clip into memory, and Ascii, Int32 and
 * Int16 then read single fields back at fixed offsets. The sample data is expected from byte 44
 * on, right after its length at byte 40.
 */
using System.Buffers.Binary;
using System.Text;
using Roadtown.Desktop.Audio.Synthesis;

namespace Roadtown.Desktop.Tests.Audio;

public sealed class WavWriterTests
{
    [Fact]
    public void Header_describes_16_bit_mono_pcm_at_the_clip_rate()
    {
        var clip = new SoundClipData("tiny", SoundKind.Ui, 22050, [0f, 0.5f, -0.5f], loop: false);

        var bytes = Write(clip);

        // Three samples of two bytes each follow the 44-byte header, 50 bytes in all.
        Assert.Equal(44 + 6, bytes.Length);
        Assert.Equal("RIFF", Ascii(bytes, 0));
        // The RIFF size leaves out the tag and the size field itself: 50 - 8 = 42.
        Assert.Equal(bytes.Length - 8, Int32(bytes, 4));
        Assert.Equal("WAVE", Ascii(bytes, 8));
        Assert.Equal("fmt ", Ascii(bytes, 12));
        Assert.Equal(16, Int32(bytes, 16));
        Assert.Equal(1, Int16(bytes, 20));
        Assert.Equal(1, Int16(bytes, 22));
        Assert.Equal(22050, Int32(bytes, 24));
        // Bytes per second: one channel of two bytes at 22050 samples gives 44100.
        Assert.Equal(22050 * 2, Int32(bytes, 28));
        Assert.Equal(2, Int16(bytes, 32));
        Assert.Equal(16, Int16(bytes, 34));
        Assert.Equal("data", Ascii(bytes, 36));
        Assert.Equal(6, Int32(bytes, 40));
    }

    /// <summary>
    /// The scale is 32767 on both sides, so -1 gives -32767 and not -32768. Results are rounded,
    /// not cut off: 0.5 * 32767 = 16383.5 becomes 16384, and -8191.75 becomes -8192.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.25f, -8192)]
    public void Samples_are_scaled_to_16_bit(float sample, short expected)
    {
        var bytes = Write(new SoundClipData("one", SoundKind.Ui, 44100, [sample], loop: false));

        Assert.Equal(expected, Int16(bytes, 44));
    }

    [Fact]
    public void A_generated_clip_is_written_in_full()
    {
        var clip = SoundBank.Generate("beep");

        var bytes = Write(clip);

        Assert.Equal(44 + (clip.Samples.Length * 2), bytes.Length);
        Assert.Equal(clip.Samples.Length * 2, Int32(bytes, 40));
    }

    [Fact]
    public void Bad_arguments_are_rejected()
    {
        var clip = new SoundClipData("one", SoundKind.Ui, 44100, [0f], loop: false);
        using var readOnly = new MemoryStream([], writable: false);

        Assert.Throws<ArgumentNullException>(() => WavWriter.Write(null!, new MemoryStream()));
        Assert.Throws<ArgumentNullException>(() => WavWriter.Write(clip, null!));
        var error = Assert.Throws<ArgumentException>(() => WavWriter.Write(clip, readOnly));
        Assert.Equal("stream", error.ParamName);
    }

    private static byte[] Write(SoundClipData clip)
    {
        using var stream = new MemoryStream();
        WavWriter.Write(clip, stream);
        return stream.ToArray();
    }

    private static string Ascii(byte[] bytes, int offset) => Encoding.ASCII.GetString(bytes, offset, 4);

    private static int Int32(byte[] bytes, int offset) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset));

    private static short Int16(byte[] bytes, int offset) => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(offset));
}
