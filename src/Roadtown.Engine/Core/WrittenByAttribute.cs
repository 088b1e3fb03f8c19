namespace Roadtown.Engine.Core;

/// <summary>
/// Names the source folders whose code may write a process-wide field (a static field, or a static property with a
/// setter, that is not private): for example <c>[WrittenBy("Game/Player", "Game/Missions/Pizza")]</c>. A folder is
/// written from <c>src/</c> without the <c>Roadtown.</c> of its project and covers its subfolders; the field's own
/// declaration may always write it. A test in the game's tests holds every such field to its list.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false, Inherited = false)]
public sealed class WrittenByAttribute : Attribute
{
    public WrittenByAttribute(params string[] folders) => Folders = folders ?? Array.Empty<string>();

    public IReadOnlyList<string> Folders { get; }
}
