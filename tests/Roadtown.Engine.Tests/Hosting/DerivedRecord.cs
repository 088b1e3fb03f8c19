namespace Roadtown.Engine.Tests.Hosting;

/// <summary>Launch values worked out from another type's launch values.</summary>
public static class DerivedRecord
{
    public static int double_coins = LaunchRecord.coins * 2;
    public static readonly List<string> first_unlocked = new() { LaunchRecord.player };
}
