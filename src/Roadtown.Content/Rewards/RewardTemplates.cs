using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;

namespace Roadtown.Content.Rewards;

/// <summary>The panels of the daily rewards that menus open at run time.</summary>
public sealed class RewardTemplates : ITemplateSet
{
    public const string CalendarName = "Panel_DailyRewards";

    public static Template Calendar { get; } = new(CalendarName, CalendarPanel.Build);

    public void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Templates.Register(Calendar);
    }
}
