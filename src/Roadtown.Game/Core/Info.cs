using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;

namespace Roadtown.Game.Core;

/// <summary>
/// Counts the loads of the scene that holds it and, on given counts, shows the first-visit info panel,
/// the rating prompt or the cross-promotion panel.
/// </summary>
public sealed class Info : Component
{
    /// <summary>How many Info components were created in this process.</summary>
    [WrittenBy("Game/Core")]
    public static int showed_number = 0;

    public Template? _info;
    public Template? question_like;
    public Template? crosspromotion;

    protected override void OnCreated()
    {
        showed_number++;
        var panel = showed_number switch
        {
            1 => _info,
            3 or 8 or 14 => question_like,
            4 or 6 or 10 or 12 or 16 or 18 or 20 => crosspromotion,
            _ => null,
        };
        if (panel != null) World.Spawn(panel);
    }
}
