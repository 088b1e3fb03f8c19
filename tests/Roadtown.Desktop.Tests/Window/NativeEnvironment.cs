using System.Runtime.InteropServices;

namespace Roadtown.Desktop.Tests.Window;

/// <summary>
/// Sets a variable in the process's native environment. .NET keeps its own copy on Unix, so the window
/// library (which reads DISPLAY through the C library) would not see a change made the managed way.
/// </summary>
internal static partial class NativeEnvironment
{
    public static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
        {
            if (SetEnv(name, value, 1) != 0) throw new InvalidOperationException($"Could not set {name} in the native environment.");
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
