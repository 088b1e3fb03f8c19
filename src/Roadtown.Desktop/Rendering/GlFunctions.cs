using System.Runtime.InteropServices;

namespace Roadtown.Desktop.Rendering;

/// <summary>
/// The few GL entry points the window library does not wrap, taken from the system's GL library; where it
/// cannot be found they do nothing.
/// </summary>
internal static unsafe class GlFunctions
{
    private static readonly delegate* unmanaged<void> FlushEntry = (delegate* unmanaged<void>)Load("glFlush");
    private static readonly delegate* unmanaged<int, uint, void> BindTextureEntry = (delegate* unmanaged<int, uint, void>)Load("glBindTexture");
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void> CopyTexSubImageEntry =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void>)Load("glCopyTexSubImage2D");

    private const int Texture2D = 0x0DE1;

    /// <summary>
    /// Copies the lower-left <paramref name="width"/> × <paramref name="height"/> pixels of the framebuffer being
    /// drawn into the texture; false when the entry points are missing.
    /// </summary>
    public static bool CopyFramebufferToTexture(uint texture, int width, int height)
    {
        if (BindTextureEntry == null || CopyTexSubImageEntry == null) return false;
        BindTextureEntry(Texture2D, texture);
        CopyTexSubImageEntry(Texture2D, 0, 0, 0, 0, 0, width, height);
        BindTextureEntry(Texture2D, 0);
        return true;
    }

    /// <summary>Hands the commands given so far to the driver to carry out, without waiting for them.</summary>
    public static void Flush()
    {
        if (FlushEntry != null) FlushEntry();
    }

    private static void* Load(string name)
    {
        foreach (var library in LibraryNames())
        {
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var entry))
            {
                return (void*)entry;
            }
        }
        return null;
    }

    private static string[] LibraryNames()
    {
        if (OperatingSystem.IsWindows()) return new[] { "opengl32.dll" };
        if (OperatingSystem.IsMacOS()) return new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" };
        return new[] { "libGL.so.1", "libGL.so", "libOpenGL.so.0" };
    }
}
