/*
 * Builds the icon in memory with Raylib's image calls, later shapes covering earlier ones, then
 * hands it to the window, which must already be open.
 */
using Raylib_cs;

namespace Roadtown.Desktop.Hosting;

/// <summary>The window's icon, drawn at start: a stretch of road seen from above, with its centre line, on a rounded orange tile.</summary>
internal static class WindowIcon
{
    public const int Size = 64;

    public static void Apply()
    {
        var image = Raylib.GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        var orange = new Color(243, 146, 36, 255);
        Raylib.ImageDrawCircle(ref image, 12, 12, 12, orange);
        // Size - 13 is 51, so a radius of 12 reaches 63, the last pixel.
        Raylib.ImageDrawCircle(ref image, Size - 13, 12, 12, orange);
        Raylib.ImageDrawCircle(ref image, 12, Size - 13, 12, orange);
        Raylib.ImageDrawCircle(ref image, Size - 13, Size - 13, 12, orange);
        Raylib.ImageDrawRectangle(ref image, 12, 0, Size - 24, Size, orange);
        Raylib.ImageDrawRectangle(ref image, 0, 12, Size, Size - 24, orange);
        Raylib.ImageDrawRectangle(ref image, 18, 0, 28, Size, new Color(58, 62, 70, 255));
        Raylib.ImageDrawRectangle(ref image, 18, 0, 3, Size, Color.White);
        Raylib.ImageDrawRectangle(ref image, 43, 0, 3, Size, Color.White);
        // Dashes start at 4, 20, 36 and 52, with gaps of 7; the last covers rows 52 to 60.
        for (int y = 4; y < Size; y += 16) Raylib.ImageDrawRectangle(ref image, 30, y, 4, 9, new Color(255, 214, 64, 255));
        Raylib.SetWindowIcon(image);
        // The pixels are native memory, which the garbage collector does not free.
        Raylib.UnloadImage(image);
    }
}
