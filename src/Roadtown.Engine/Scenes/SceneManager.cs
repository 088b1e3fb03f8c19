using Roadtown.Engine.Core;

namespace Roadtown.Engine.Scenes;

/// <summary>
/// Scene builders by exact name. A load asked for during a frame happens at the end of that frame:
/// every object not marked persistent is destroyed, then the new scene is built.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, Action<World>> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneAhead> _ahead = new(StringComparer.Ordinal);
    private string? _pending;

    internal SceneManager(World world) => _world = world;

    public string ActiveScene { get; private set; } = "";

    public string? PendingScene => _pending;

    public int LoadCount { get; private set; }

    /// <summary>
    /// The scene a loading screen has said it leads to, from then until the next scene loads; null otherwise.
    /// Nothing in the game waits for it: a window uses it to get that scene's scenery ready while the screen is up.
    /// </summary>
    public string? Upcoming { get; private set; }

    /// <summary>The scene the game starts with: it sets up the hosts that live through every scene, so it runs once only.</summary>
    public string? FirstScene { get; internal set; }

    public IEnumerable<string> Names => _builders.Keys;

    public void Register(string name, Action<World> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(builder);
        _builders[name] = builder;
    }

    public bool IsRegistered(string name) => name != null && _builders.ContainsKey(name);

    /// <summary>Registers what of a scene can be made before it loads (see <see cref="SceneAhead"/>).</summary>
    public void RegisterAhead(string name, SceneAhead ahead)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(ahead);
        _ahead[name] = ahead;
    }

    /// <summary>What of a scene can be made before it loads, or null when nothing can.</summary>
    public SceneAhead? AheadOf(string? name) => name != null && _ahead.TryGetValue(name, out var a) ? a : null;

    /// <summary>Says which scene comes next (a loading screen does, as it starts); an unknown name is ignored.</summary>
    public void Announce(string? name)
    {
        if (name != null && IsRegistered(name)) Upcoming = name;
    }

    /// <summary>Asks for a scene, loaded at the end of this frame (the last request wins); unknown names log an
    /// error and change nothing.</summary>
    public bool Load(string name)
    {
        if (!IsRegistered(name))
        {
            _world.Log.Error($"Cannot load scene '{name}': no scene of that name exists (known: {string.Join(", ", _builders.Keys.Order(StringComparer.Ordinal))}).");
            return false;
        }
        _pending = name;
        return true;
    }

    /// <summary>Loads a scene at once (hosts use it for the first scene).</summary>
    public void LoadNow(string name)
    {
        if (!Load(name)) return;
        ProcessPendingLoad();
    }

    internal void ProcessPendingLoad()
    {
        if (_pending == null) return;
        var name = _pending;
        _pending = null;
        LoadPending(name);
    }

    // kept apart from ProcessPendingLoad: the build closure would otherwise be allocated on every frame
    private void LoadPending(string name)
    {
        _world.DestroyAllExceptPersistent();
        Upcoming = null;
        ActiveScene = name;
        LoadCount++;
        var builder = _builders[name];
        try
        {
            _world.Build(() => builder(_world));
        }
        catch (Exception ex) when (_world.Exceptions == ExceptionPolicy.Log)
        {
            // what was built before the fault stays: a half scene beats a dead game
            _world.Log.Error($"Scene '{name}' failed while being built: {ex}");
        }
        _world.RaiseSceneLoaded(name);
    }
}
