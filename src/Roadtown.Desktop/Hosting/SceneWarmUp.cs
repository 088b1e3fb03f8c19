using System.Reflection;
using System.Runtime.CompilerServices;
using Roadtown.Engine.Core;
using Roadtown.Engine.Diagnostics;

namespace Roadtown.Desktop.Hosting;

/// <summary>
/// While a loading screen is up, does on a thread of its own what the build of the scene it leads to would otherwise do
/// first: works out the data the scene takes from process-wide caches (the levels planned from the map) and, the first
/// time, compiles the game's code, which a scene built for the first time in a process otherwise compiles as it goes.
/// Neither changes what the game does; the scene opens sooner.
/// </summary>
public sealed class SceneWarmUp : IDisposable
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly IReadOnlyList<Assembly> _assemblies;
    private readonly ILog _log;
    private readonly Func<Action, Task> _start;
    private string? _warmedFor;
    private Task? _data;
    private Task? _code;
    private volatile string? _failure;

    /// <param name="assemblies">The game's assemblies, whose code is compiled ahead.</param>
    /// <param name="start">Runs the work; on a thread of its own unless a test says otherwise.</param>
    public SceneWarmUp(IReadOnlyList<Assembly> assemblies, ILog log, Func<Action, Task>? start = null)
    {
        _assemblies = assemblies ?? throw new ArgumentNullException(nameof(assemblies));
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _start = start ?? (static work => Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default));
    }

    /// <summary>Methods compiled ahead so far.</summary>
    public int MethodsCompiled => Volatile.Read(ref _methodsCompiled);
    private int _methodsCompiled;

    /// <summary>Looks at the scene the loading screen leads to, once a frame; starts the work for a scene new to it.</summary>
    public void Step(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (_failure is { } failure)
        {
            _failure = null;
            _log.Warn(failure);
        }
        var next = world.Scenes.Upcoming;
        if (next == null || string.Equals(next, _warmedFor, StringComparison.Ordinal)) return;
        var ahead = world.Scenes.AheadOf(next);
        if (ahead == null || _data is { IsCompleted: false }) return;
        _warmedFor = next;
        // side by side: the data is wanted first by the build, the code by everything after it
        if (ahead.Data is { } data) _data = _start(() => WorkOut(next, data));
        _code ??= _start(CompileAll);
    }

    /// <summary>Waits for the work to end (the game's process-wide state may be reset after this).</summary>
    public void Dispose()
    {
        foreach (var task in new[] { _data, _code })
        {
            try
            {
                task?.Wait();
            }
            catch (AggregateException)
            {
                // reported by the work itself
            }
        }
    }

    private void WorkOut(string scene, Action data)
    {
        try
        {
            data();
        }
        catch (Exception e)
        {
            _failure = $"The data of '{scene}' could not be worked out ahead ({e.GetType().Name}: {e.Message}); the scene works it out as it opens.";
        }
    }

    private void CompileAll()
    {
        foreach (var assembly in _assemblies) Compile(assembly);
    }

    private void Compile(Assembly assembly)
    {
        Type[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = e.Types.Where(t => t != null).ToArray()!;
        }
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(Declared)) Compile(method);
            foreach (var constructor in type.GetConstructors(Declared & ~BindingFlags.Static)) Compile(constructor);
        }
    }

    private void Compile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            Interlocked.Increment(ref _methodsCompiled);
        }
        catch (Exception)
        {
            // a method the runtime will not compile on its own (a native import, one needing a missing type): compiled,
            // or refused, when it is called, as it would be without this
        }
    }
}
