using Roadtown.Content;
using Roadtown.Engine.Core;
using Roadtown.Engine.Hosting;

namespace Roadtown.Game.Tests.Content.City;

/// <summary>The day city scene as the game loads it, built once for the tests of one class.</summary>
public sealed class CityDayFixture
{
    public CityDayFixture()
    {
        Host = new HeadlessHost(new RoadtownGame());
        Host.World.Scenes.LoadNow("City_Day");
        Host.StepFrame();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;
}
