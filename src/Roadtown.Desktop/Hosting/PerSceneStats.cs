namespace Roadtown.Desktop.Hosting;

/// <summary>Frame statistics kept apart for each scene, in the order the scenes were first seen.</summary>
public sealed class PerSceneStats
{
    private readonly List<SceneFrameStats> _scenes = new();

    public IReadOnlyList<SceneFrameStats> Scenes => _scenes;

    /// <summary>The statistics of <paramref name="scene"/>, started when it is first asked for.</summary>
    public SceneFrameStats For(string scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        for (int i = 0; i < _scenes.Count; i++)
        {
            if (string.Equals(_scenes[i].Scene, scene, StringComparison.Ordinal)) return _scenes[i];
        }
        var added = new SceneFrameStats(scene);
        _scenes.Add(added);
        return added;
    }

    public IEnumerable<string> Summaries() => _scenes.Select(s => s.Summary());
}
