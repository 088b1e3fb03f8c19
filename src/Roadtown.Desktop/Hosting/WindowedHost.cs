using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Raylib_cs;
using Roadtown.Desktop.Audio;
using Roadtown.Desktop.Device;
using Roadtown.Desktop.Input;
using Roadtown.Desktop.Rendering;
using Roadtown.Desktop.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Devices;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Scripting;
using Roadtown.Engine.Storage;

namespace Roadtown.Desktop.Hosting;

/// <summary>
/// The game in a real window: reads the mouse, keyboard and gamepad into the world, runs a frame, draws the
/// scene and the interface, and keeps time. Also a script host, so scenario scripts can drive the window.
/// Only one can exist at a time (the window library has one window).
/// </summary>
public sealed class WindowedHost : IScriptHost, IDisposable
{
    public const float ScriptFrameTime = 1f / 60f;
    private const float MaxFrameTime = 0.1f;
    private const int MinWidth = 480;
    private const int MinHeight = 270;

    private readonly WindowedHostOptions _options;
    private readonly ILog _log;
    private readonly DesktopDeviceServices _device;
    private readonly InputPump _input = new();
    private readonly FramePacer _pacer = new();
    private readonly IAudioOutput _audio;
    private readonly SceneRenderer _scene;
    private readonly UiPainter _ui;
    private readonly SceneWarmUp _warmUp;
    private readonly BuildGarbageCollector _buildGarbage = new();
    private bool _focused;
    private bool _hidden;
    private bool _showFrameTime;
    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private bool _disposed;
    private double _lastFrameStart;
    private double _lastWorkMs;
    private string? _captureError;

    public WindowedHost(IGameDefinition game, WindowedHostOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(game);
        _options = options ?? new WindowedHostOptions();
        _log = _options.Log;
        OpenWindow();
        _device = new DesktopDeviceServices(new SystemUrlLauncher(_log))
        {
            MonitorSize = MonitorSize,
        };
        _audio = _options.Sound ? AudioOutputFactory.Create(_log) : new SilentAudioOutput();
        _scene = new SceneRenderer(_log);
        _ui = new UiPainter(_log);
        Session = new GameSession(game, new WorldServices
        {
            Store = _options.Store,
            Device = _device,
            Audio = _audio.Backend,
            Log = _log,
            Seed = _options.Seed,
            Exceptions = _options.Exceptions,
        }, resetProcessFields: true, _options.BeforeLaunch);
        _warmUp = new SceneWarmUp(Session.Assemblies.Append(typeof(WindowedHost).Assembly).ToList(), _log);
        World.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        ApplyResolutionRequest();
        _focused = Raylib.IsWindowFocused();
        _lastFrameStart = _pacer.Now;
    }

    public GameSession Session { get; }
    public World World => Session.World;
    public DesktopDeviceServices Device => _device;
    public FrameStats Stats { get; } = new();

    /// <summary>Where the frame time goes: game update, 3-D scene, interface, and showing the frame.</summary>
    public FrameStages Stages { get; } = new();
    public RenderCounters RenderCounters => _scene.Counters;

    /// <summary>How the scenery of the last scene opened from a loading screen was made ahead; null before any.</summary>
    public string? SceneryAheadSummary => _scene.SceneryAheadSummary;

    /// <summary>False when the GL driver refused the scene's lighting shaders (the scene is then drawn unlit).</summary>
    public bool SceneIsLit => _scene.IsLit;

    /// <summary>The wait from each loading screen's last picture to the first picture of the scene it opened.</summary>
    public FirstFrameTimes FirstFrames { get; } = new();

    /// <summary>The frames of each scene apart, with processor time and the drawing's allocations.</summary>
    public PerSceneStats PerScene { get; } = new();

    /// <summary>What the last frame drew, for the stats line.</summary>
    public string LastFrameSummary => string.Format(CultureInfo.InvariantCulture,
        "last frame: {0} draw calls ({6} of scenery, {7} vertices, {9} triangles), {1} culled, {17} too small to see, {15} hidden behind {14} blocks, {2} scenery batches holding {3} pieces, {8} renderers ({13} moving ones merged, {16} vertices), {4} flares ({19} beams), {18} particles, {5} interface elements (its layer painted {11} times, drawn straight in {12} frames), work handed to GL in {10} portions",
        _scene.Counters.DrawCalls, _scene.Counters.Culled, _scene.Counters.StaticBatches, _scene.Counters.StaticMembers, _scene.Counters.Flares, _ui.Elements,
        _scene.Counters.SceneryDrawn, _scene.Counters.SceneryVertices, World.Rendering.Meshes.Count, _scene.Counters.SceneryTriangles, _scene.Counters.HandOffs, _ui.Repaints, _ui.DirectFrames, _scene.Counters.MergedMeshes, _scene.Counters.Occluders, _scene.Counters.Occluded, _scene.Counters.MergedVertices, _scene.Counters.TooSmall, _scene.Counters.Particles, _scene.Counters.Beams);
    public float FrameTime => ScriptFrameTime;
    public bool CanScreenshot => true;
    public IReadOnlyList<Assembly> Assemblies => Session.Assemblies;
    IAdjustableDevice? IScriptHost.AdjustableDevice => _device;

    /// <summary>The player closed the window, or the game asked to quit.</summary>
    public bool ShouldClose => Raylib.WindowShouldClose() || _device.QuitRequested;

    /// <summary>Plays until the window closes or the game quits; with a screenshot path, saves it after that many seconds and stops.</summary>
    public int Run(string? screenshotPath = null, float screenshotAfter = 0)
    {
        _wall.Restart();
        while (!ShouldClose)
        {
            double start = _pacer.Now;
            float dt = (float)Math.Clamp(start - _lastFrameStart, 0, MaxFrameTime);
            _lastFrameStart = start;
            bool capture = screenshotPath != null && World.Clock.UnscaledTime >= screenshotAfter;
            Iterate(dt, readInput: true, capture ? screenshotPath : null);
            Stats.Add((_pacer.Now - start) * 1000);
            if (capture) break;
            _pacer.Wait(_device.TargetFrameRate);
        }
        if (_captureError != null)
        {
            _log.Error(_captureError);
            return 1;
        }
        return 0;
    }

    /// <summary>One frame of fixed length driven by a script: the script's input, not the devices'.</summary>
    public void StepFrame()
    {
        if (ShouldClose) throw new OperationCanceledException("The window was closed.");
        double start = _pacer.Now;
        Iterate(ScriptFrameTime, readInput: false, capturePath: null);
        Stats.Add((_pacer.Now - start) * 1000);
    }

    /// <summary>Draws the current state once more and saves it, without advancing the game.</summary>
    public void Screenshot(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        DrawPicture(path);
        Present();
        if (_captureError != null)
        {
            var error = _captureError;
            _captureError = null;
            throw new IOException(error);
        }
        _log.Info("screenshot saved to " + Path.GetFullPath(path));
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        World.Shutdown();
        _warmUp.Dispose();
        _audio.Dispose();
        _ui.Unload();
        _scene.Unload();
        Raylib.CloseWindow();
    }

    private void OpenWindow()
    {
        WindowLibraryLog.Install(_log);
        // opened hidden: the game asks for its window size while its first scene starts, and the window is shown once,
        // at that size and centred, instead of appearing at one size and jumping to another
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | (_options.VSync ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(_options.Width, _options.Height, _options.Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened.");
        _hidden = true;
        WindowIcon.Apply();
        GamepadMappings.Load(UserFolder.Config(), _log);
        Centre(_options.Width, _options.Height);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        if (_options.FullScreen) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>
    /// One frame: the picture of the world as the last update left it is drawn and handed to the GL driver; the next
    /// update runs while the driver's threads fill that picture's pixels, followed by the processor's share of the next
    /// picture, and then the picture is shown. The update reads the input of the last picture shown, as it always has;
    /// what it changes shows one frame later.
    /// </summary>
    private void Iterate(float dt, bool readInput, string? capturePath)
    {
        var drawnScene = World.Scenes.ActiveScene;
        bool drawnIsLoading = World.Scenes.Upcoming != null;
        var scene = PerScene.For(drawnScene);
        double start = _pacer.Now;
        var processorStart = Environment.CpuUsage.TotalTime;
        var collections = CollectionCounts.Now();
        HandleWindow();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var drawn = DrawPicture(capturePath);
        long drawAllocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        ShowWindowOnceWorldHasRun();
        double update = UpdateWhileRasterising(dt, readInput);
        allocated = GC.GetAllocatedBytesForCurrentThread();
        double planned = PlanNextPicture();
        var stages = drawn with { Update = update, Scene = drawn.Scene + planned, Present = Present() };
        scene.DrawAllocations.Add(drawAllocated + GC.GetAllocatedBytesForCurrentThread() - allocated);
        Stages.Update.Add(update);
        Stages.Add(stages);
        scene.Stages.Update.Add(update);
        scene.Stages.Add(stages);
        scene.AddParts(_scene.Times);
        _lastWorkMs = stages.Scene + stages.Interface + stages.Present;
        FirstFrames.Presented(drawnScene, drawnIsLoading, _pacer.Now * 1000, stages);
        double work = (_pacer.Now - start) * 1000;
        scene.Work.Add(work);
        scene.ConsiderSlow(work, stages, _scene.Times, CollectionCounts.Now().Since(collections));
        scene.Processor.Add((Environment.CpuUsage.TotalTime - processorStart).TotalMilliseconds);
        Stats.WallSeconds = _wall.Elapsed.TotalSeconds;
    }

    /// <summary>The game's update, measured as the update stage: input, the world's frame and what follows from it.</summary>
    private double UpdateWhileRasterising(float dt, bool readInput)
    {
        double start = _pacer.Now;
        if (readInput) _input.Read(World.Input, dt);
        World.Frame(dt);
        _warmUp.Step(World);
        _buildGarbage.AfterUpdate(World);
        ApplyResolutionRequest();
        _audio.Pump();
        return (_pacer.Now - start) * 1000;
    }

    /// <summary>
    /// Works out what the next picture's main view shows (on the processor only) while the driver still fills this one;
    /// counted as scene work, its milliseconds.
    /// </summary>
    private double PlanNextPicture()
    {
        double start = _pacer.Now;
        _scene.PlanMainView(World, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return (_pacer.Now - start) * 1000;
    }

    /// <summary>The window was opened hidden; it shows from the first picture of a world that has run a frame.</summary>
    private void ShowWindowOnceWorldHasRun()
    {
        if (!_hidden || World.FrameCount == 0) return;
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        _hidden = false;
    }

    private void HandleWindow()
    {
        if (Raylib.IsKeyPressed(KeyMap.FullScreenToggle)) Raylib.ToggleBorderlessWindowed();
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) _showFrameTime = !_showFrameTime;
        var size = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (size != World.ScreenSize && size.X > 0 && size.Y > 0) World.ScreenSize = size;
        bool focused = Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            World.SetApplicationPaused(!focused);
        }
    }

    private void ApplyResolutionRequest()
    {
        if (_device.TakeResolutionRequest() is not { } request) return;
        if (_options.KeepSize || _options.FullScreen || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) return;
        var (mw, mh) = MonitorSize();
        int w = Math.Clamp(request.Width, MinWidth, Math.Max(MinWidth, mw));
        int h = Math.Clamp(request.Height, MinHeight, Math.Max(MinHeight, mh));
        // full screen requests are honoured as a window of that size: a desktop game should not grab the screen
        Raylib.SetWindowSize(w, h);
        Centre(w, h);
        World.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static void Centre(int width, int height)
    {
        var (mw, mh) = MonitorSize();
        Raylib.SetWindowPosition(Math.Max(0, (mw - width) / 2), Math.Max(0, (mh - height) / 2));
    }

    /// <summary>
    /// Draws the scene and the interface and hands all of it to the GL driver, which fills the pixels on its own
    /// threads; with a path, saves the picture there. The stages in milliseconds, without update and present.
    /// </summary>
    private FirstFrameStages DrawPicture(string? capturePath)
    {
        double start = _pacer.Now;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        // the interface is looked at first: a still one may be painted into its layer while nothing is in flight
        // the game's pointer, not the mouse: in a scripted run they differ, and the hover must follow the script
        _ui.Prepare(World, World.Input.PointerPosition, showHover: true, sceneCanTint: _scene.IsLit);
        double prepared = _pacer.Now;
        _scene.Render(World, w, h, _ui.SceneTint);
        double sceneEnd = _pacer.Now;
        _ui.Draw();
        if (_showFrameTime) FrameTimeOverlay();
        Rlgl.DrawRenderBatchActive();
        GlFunctions.Flush();
        if (capturePath != null) _captureError = ScreenCapture.Save(capturePath);
        double end = _pacer.Now;
        var parts = _scene.Times;
        return new FirstFrameStages(0, (sceneEnd - prepared) * 1000, (prepared - start + end - sceneEnd) * 1000, 0,
            parts[ScenePart.Scenery], parts[ScenePart.Maps], parts[ScenePart.Moving] + parts[ScenePart.MovingUpload]);
    }

    /// <summary>Shows the picture drawn (waiting for the driver to finish it) and takes in the window's events; its milliseconds.</summary>
    private double Present()
    {
        double start = _pacer.Now;
        Raylib.EndDrawing();
        return (_pacer.Now - start) * 1000;
    }

    private void FrameTimeOverlay()
    {
        var c = _scene.Counters;
        var text = string.Format(CultureInfo.InvariantCulture, "{0} fps  draw {1:0.0} ms  calls {2}  culled {3}  scenery {4}/{5}",
            Raylib.GetFPS(), _lastWorkMs, c.DrawCalls, c.Culled, c.StaticBatches, c.StaticMembers);
        Raylib.DrawRectangle(8, 8, 12 + Raylib.MeasureText(text, 20), 30, new Color(0, 0, 0, 150));
        Raylib.DrawText(text, 14, 13, 20, Color.White);
    }

    private static (int Width, int Height) MonitorSize()
    {
        int m = Raylib.GetCurrentMonitor();
        int w = Raylib.GetMonitorWidth(m), h = Raylib.GetMonitorHeight(m);
        return w > 0 && h > 0 ? (w, h) : (1920, 1080);
    }
}
