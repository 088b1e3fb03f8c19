/*
 * Drives a game session by explicit calls: nothing advances until a caller steps frames, each
 * passing the same FrameTime to the world. The constructor fills in missing options and launches
 * the session, and the time-based methods reduce to StepFrame.
 */
using System.Reflection;
using Roadtown.Engine.Core;
using Roadtown.Engine.Devices;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Scripting;
using Roadtown.Engine.Storage;

namespace Roadtown.Engine.Hosting;

/// <summary>Runs the game without a window at a fixed frame time (1/60 s unless set).</summary>
public sealed class HeadlessHost : IScriptHost
{
    public HeadlessHost(IGameDefinition game, HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        // Zero, negative and NaN all fail this test and fall back to 1/60, which keeps the
        // division in FramesFor meaningful.
        FrameTime = options.FrameTime > 0 ? options.FrameTime : 1f / 60f;
        Device = options.Device ?? new FakeDeviceServices();
        Store = options.Store ?? new MemoryPreferenceStore();
        Log = options.Log ?? new ConsoleLog();
        // Audio is not set here, so the world gets the silent backend that WorldServices defaults
        // to.
        Session = new GameSession(game, new WorldServices
        {
            Store = Store,
            Device = Device,
            Log = Log,
            Seed = options.Seed,
            Exceptions = options.Exceptions,
        }, options.ResetProcessFields, options.BeforeLaunch);
    }

    public GameSession Session { get; }
    public World World => Session.World;
    public FakeDeviceServices Device { get; }
    public IPreferenceStore Store { get; }
    public ILog Log { get; }
    public float FrameTime { get; }
    public bool CanScreenshot => false;
    public IReadOnlyList<Assembly> Assemblies => Session.Assemblies;
    IAdjustableDevice? IScriptHost.AdjustableDevice => Device;

    public void StepFrame() => World.Frame(FrameTime);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) StepFrame();
    }

    /// <summary>Runs whole frames until <paramref name="seconds"/> of frame time have passed.</summary>
    public void Seconds(float seconds) => Frames(FramesFor(seconds));

    /// <summary>
    /// The small subtraction absorbs float rounding: if 0.5 s at 1/60 came out just above 30,
    /// Ceiling alone would give 31 frames. A real remainder still rounds up, as 30.6 gives 31, and
    /// negative times give 0.
    /// </summary>
    public int FramesFor(float seconds) => Math.Max(0, (int)MathF.Ceiling(seconds / FrameTime - 1e-3f));

    public void Screenshot(string path) => throw new NotSupportedException("A headless run has no screen to capture.");
}
