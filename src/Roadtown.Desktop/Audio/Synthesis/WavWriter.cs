/*
 * Checks the clip and stream, then writes a 44-byte header followed by the samples as
 * little-endian 16-bit integers, gathered into chunks to limit stream calls. The data size is
 * computed first because the header states it, so the stream never has to seek. The stream stays
 * open for the caller to dispose.
 */
using System.Buffers.Binary;

namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>Writes a clip as a 16-bit PCM mono WAV file, handy for listening to generated sounds.</summary>
public static class WavWriter
{
    private const int HeaderBytes = 44;
    private const int BytesPerSample = 2;

    public static void Write(SoundClipData clip, Stream stream)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentNullException.ThrowIfNull(stream);
        if (!stream.CanWrite)
        {
            throw new ArgumentException("The WAV destination stream is not writable.", nameof(stream));
        }

        // Widened to long before multiplying, since 1.2 billion samples already need 2.4 billion
        // bytes, more than an int holds.
        var dataBytes = (long)clip.Samples.Length * BytesPerSample;
        if (dataBytes > int.MaxValue - HeaderBytes)
        {
            throw new ArgumentException($"Sound clip '{clip.Name}' is too long for a WAV file.", nameof(clip));
        }

        Span<byte> header = stackalloc byte[HeaderBytes];
        WriteHeader(header, clip.SampleRate, (int)dataBytes);
        stream.Write(header);

        // The size must stay a multiple of the sample size, or the equality test below would miss
        // the full chunk.
        var chunk = new byte[8192];
        var filled = 0;
        foreach (var sample in clip.Samples)
        {
            // Scaling by 32767 keeps both ends symmetric: 1 gives 32767 and -1 gives -32767.
            var value = (short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(chunk.AsSpan(filled), value);
            filled += BytesPerSample;
            if (filled == chunk.Length)
            {
                stream.Write(chunk, 0, filled);
                filled = 0;
            }
        }

        // Writes the remainder, which is empty when the sample count is a multiple of 4096.
        stream.Write(chunk, 0, filled);
    }

    private static void WriteHeader(Span<byte> header, int sampleRate, int dataBytes)
    {
        "RIFF"u8.CopyTo(header);
        // The RIFF size leaves out its own first 8 bytes: 100 samples give 36 + 200 = 236.
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], HeaderBytes - 8 + dataBytes);
        "WAVE"u8.CopyTo(header[8..]);
        "fmt "u8.CopyTo(header[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], sampleRate * BytesPerSample);
        // One frame is one sample only because the clip is mono; more channels would change this
        // and the byte rate above.
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], BytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], 16);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataBytes);
    }
}
