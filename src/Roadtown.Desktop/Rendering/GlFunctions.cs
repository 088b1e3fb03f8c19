using System.Runtime.InteropServices;

namespace Roadtown.Desktop.Rendering;

/// <summary>
/// The few GL entry points the window library does not wrap, taken from the system's GL library; where it
/// cannot be found they do nothing.
/// </summary>
internal static unsafe class GlFunctions
{
    private static readonly delegate* unmanaged<void> FlushEntry = Load("glFlush");

    /// <summary>Hands the commands given so far to the driver to carry out, without waiting for them.</summary>
    public static void Flush()
    {
        if (FlushEntry != null) FlushEntry();
    }

    private static delegate* unmanaged<void> Load(string name)
    {
        foreach (var library in LibraryNames())
        {
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var entry))
            {
                return (delegate* unmanaged<void>)entry;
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
