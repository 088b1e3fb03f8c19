/*
 * Holds a picture in memory between painting and upload: painters write channels as 0..1 floats,
 * and Data is laid out as R, G, B, A bytes ready for the GPU.
 */
namespace Roadtown.Desktop.Rendering.Textures;

/// <summary>A square RGBA picture, 8 bits a channel, rows from the top.</summary>
public sealed class Pixels
{
    public Pixels(int size)
    {
        if (size is < 1 or > 4096) throw new ArgumentOutOfRangeException(nameof(size), size, "A texture is 1 to 4096 pixels wide.");
        Size = size;
        Data = new byte[size * size * 4];
    }

    public int Size { get; }
    public byte[] Data { get; }

    public void Set(int x, int y, float r, float g, float b, float a = 1f)
    {
        // With Size 128, pixel (2, 1) starts at byte (128 + 2) * 4 = 520.
        int i = (y * Size + x) * 4;
        Data[i] = ToByte(r);
        Data[i + 1] = ToByte(g);
        Data[i + 2] = ToByte(b);
        Data[i + 3] = ToByte(a);
    }

    public (byte R, byte G, byte B, byte A) Get(int x, int y)
    {
        int i = (y * Size + x) * 4;
        return (Data[i], Data[i + 1], Data[i + 2], Data[i + 3]);
    }

    /// <summary>
    /// Clamping before the cast makes 1.1 (rounded to 280 or 281) store 255 instead of wrapping.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
