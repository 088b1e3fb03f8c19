using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Roadtown.Engine.Diagnostics;

namespace Roadtown.Desktop.Hosting;

/// <summary>Routes the window library's own messages (GL, window, audio device) through the game's log, warnings and errors only.</summary>
internal static unsafe class WindowLibraryLog
{
    private static ILog _log = NullLog.Instance;

    public static void Install(ILog log)
    {
        _log = log ?? throw new ArgumentNullException(nameof(log));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Receive);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Receive(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var message = "window library: " + Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
            if (level >= (int)TraceLogLevel.Error) _log.Error(message);
            else if (level == (int)TraceLogLevel.Warning) _log.Warn(message);
            else _log.Info(message);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // nothing may escape into native code
        }
    }
}
