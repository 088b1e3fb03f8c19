using Raylib_cs;

namespace Roadtown.Desktop.Tests.Window;

/// <summary>A decoded PNG, read through the window library's image loader (which needs no window).</summary>
public sealed class Picture
{
    private readonly Color[] _pixels;

    private Picture(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    public static Picture Load(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            if (image.Width <= 0 || image.Height <= 0) throw new InvalidDataException($"{path} is not a readable image.");
            var pixels = new Color[image.Width * image.Height];
            for (int y = 0; y < image.Height; y++)
            {
                for (int x = 0; x < image.Width; x++) pixels[y * image.Width + x] = Raylib.GetImageColor(image, x, y);
            }
            return new Picture(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public Color this[int x, int y] => _pixels[y * Width + x];

    /// <summary>The part of the picture from row <paramref name="top"/> up to (not including) row <paramref name="bottom"/>.</summary>
    public Picture Crop(int left, int top, int right, int bottom)
    {
        int w = right - left, h = bottom - top;
        var pixels = new Color[w * h];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++) pixels[y * w + x] = this[left + x, top + y];
        }
        return new Picture(w, h, pixels);
    }

    /// <summary>How many different colours the picture has (coarsened to 5 bits a channel).</summary>
    public int DistinctColours() => _pixels.Select(p => (p.R >> 3) << 10 | (p.G >> 3) << 5 | (p.B >> 3)).Distinct().Count();

    /// <summary>The mean x of the pixels that match, or null when none do.</summary>
    public double? MeanX(Func<Color, bool> match)
    {
        long sum = 0, count = 0;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (!match(this[x, y])) continue;
                sum += x;
                count++;
            }
        }
        return count == 0 ? null : (double)sum / count;
    }

    public int Count(Func<Color, bool> match) => _pixels.Count(match);
}
