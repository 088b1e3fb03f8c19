using System.Collections.Concurrent;
using Roadtown.Desktop.Audio.Synthesis;
using Roadtown.Engine.Diagnostics;

namespace Roadtown.Desktop.Audio;

/// <summary>
/// Makes every sound clip in the background at start, a few at a time: interface sounds first, the menu music
/// before the other tracks, so the game never waits for its sounds. Finished clips are handed to the main
/// thread through <see cref="TakeFinished"/>.
/// </summary>
public sealed class ClipLibrary : IDisposable
{
    public const string MenuMusic = "music_menu";

    private readonly Func<string, SoundClipData> _generate;
    private readonly ILog _log;
    private readonly ConcurrentQueue<string> _todo;
    private readonly ConcurrentQueue<SoundClipData> _finished = new();
    private readonly ConcurrentDictionary<string, bool> _failed = new(StringComparer.Ordinal);
    private readonly HashSet<string> _known;
    private readonly CancellationTokenSource _stop = new();
    private readonly List<Task> _workers = new();
    private int _remaining;

    public ClipLibrary(IReadOnlyList<string> names, Func<string, SoundClipData> generate, ILog log)
    {
        ArgumentNullException.ThrowIfNull(names);
        _generate = generate ?? throw new ArgumentNullException(nameof(generate));
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _known = new HashSet<string>(names, StringComparer.Ordinal);
        _todo = new ConcurrentQueue<string>(Order(names));
        _remaining = _todo.Count;
    }

    /// <summary>The bank's clips, as the game knows them.</summary>
    public static ClipLibrary ForSoundBank(ILog log) => new(SoundBank.ClipNames, SoundBank.Generate, log);

    public bool IsComplete => Volatile.Read(ref _remaining) == 0;

    public bool IsKnown(string name) => _known.Contains(name);

    public bool HasFailed(string name) => _failed.ContainsKey(name);

    /// <summary>Starts the background makers (at most <paramref name="workers"/> at once).</summary>
    public void Start(int workers)
    {
        for (int i = 0; i < Math.Max(1, workers); i++) _workers.Add(Task.Run(Work));
    }

    /// <summary>Makes everything on the calling thread (tests, tools).</summary>
    public void RunToCompletion() => Work();

    public bool TakeFinished(out SoundClipData clip) => _finished.TryDequeue(out clip!);

    /// <summary>The order clips are made in: effects as the bank lists them, then the menu track, then the rest of the music.</summary>
    public static IEnumerable<string> Order(IEnumerable<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        var list = names.Distinct(StringComparer.Ordinal).ToList();
        return list.Where(n => !IsMusic(n))
            .Concat(list.Where(n => n == MenuMusic))
            .Concat(list.Where(n => IsMusic(n) && n != MenuMusic));
    }

    public void Dispose()
    {
        _stop.Cancel();
        try
        {
            Task.WaitAll(_workers.ToArray(), TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }
        _stop.Dispose();
    }

    private static bool IsMusic(string name) => name.StartsWith("music_", StringComparison.Ordinal);

    private void Work()
    {
        while (!_stop.IsCancellationRequested && _todo.TryDequeue(out var name))
        {
            try
            {
                _finished.Enqueue(_generate(name));
            }
            catch (Exception e)
            {
                _failed[name] = true;
                _log.Warn($"The sound '{name}' could not be made ({e.Message}); it stays silent.");
            }
            finally
            {
                Interlocked.Decrement(ref _remaining);
            }
        }
    }
}
