namespace Roadtown.Engine.Tests.Storage;

/// <summary>A clock stopped at one moment, in UTC, so file names built from the time are predictable.</summary>
internal sealed class FixedTimeProvider(DateTimeOffset now) : TimeProvider
{
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => now;
}
