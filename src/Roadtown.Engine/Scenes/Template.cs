using Roadtown.Engine.Core;

namespace Roadtown.Engine.Scenes;

/// <summary>
/// A stored object tree. Spawning creates a fresh copy named "Name(Clone)" by running the builder
/// on a new root; the copy's components are created once the whole tree is built.
/// </summary>
public sealed class Template
{
    public Template(string name, Action<GameObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Build = build ?? throw new ArgumentNullException(nameof(build));
    }

    public string Name { get; }
    public Action<GameObject> Build { get; }

    public override string ToString() => Name;
}
