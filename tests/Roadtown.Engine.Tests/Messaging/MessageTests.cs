/*
 * Checks how messages sent by name reach public methods on components. The nested components
 * record what they hear, and the tests send through the world's Messages by object name or
 * reference, or through the object's own SendMessage. The return value counts the components that
 * answered, and zero is a normal result, not an error.
 */
using Roadtown.Engine.Core;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Tests.TestSupport;

namespace Roadtown.Engine.Tests.Messaging;

public sealed class MessageTests
{
    private readonly MemoryLog _log = new();

    /// <summary>
    /// Its two Stop overloads test the choice by argument, and Turbo_Add tests an argument of the
    /// wrong type.
    /// </summary>
    private sealed class Banner : Component
    {
        public List<string> Heard { get; } = new();
        public void Banner_Show() => Heard.Add("banner");
        public void Stop() => Heard.Add("stop");
        public void Stop(float seconds) => Heard.Add($"stop {seconds}");
        public void Turbo_Add(int amount) => Heard.Add($"turbo {amount}");
    }

    private sealed class Other : Component
    {
        public int Shown { get; private set; }
        public void Banner_Show() => Shown++;
    }

    /// <summary>
    /// Has the operation only as a private method, which throws if a message ever gets through to
    /// it.
    /// </summary>
    private sealed class Silent : Component
    {
        private void Banner_Show() => throw new InvalidOperationException("private operations do not answer");
        public void Poke() => Banner_Show();
    }

    [Fact]
    public void Every_component_with_the_operation_answers_and_nobody_answering_is_no_error()
    {
        var world = TestWorld.New(_log);
        var ads = world.CreateObject("Ads");
        var banner = ads.AddComponent<Banner>();
        var other = ads.AddComponent<Other>();
        ads.AddComponent<Silent>();

        // Two answers, from Banner and Other; Silent sits on the same object but is not counted.
        Assert.Equal(2, world.Messages.SendTo("Ads", "Banner_Show"));
        Assert.Equal(0, world.Messages.SendTo("Ads", "Update_VehicleType"));
        Assert.Equal(0, world.Messages.SendTo("Nobody", "Banner_Show"));
        ads.SendMessage("Banner_Show");

        // One entry from SendTo and one from SendMessage; the sends that nobody answered left no
        // trace, not even in the log.
        Assert.Equal(new[] { "banner", "banner" }, banner.Heard);
        Assert.Equal(2, other.Shown);
        Assert.Empty(_log.Entries);
    }

    /// <summary>
    /// A null argument selects the overload without parameters, while a float selects the one that
    /// takes seconds.
    /// </summary>
    [Theory]
    [InlineData(null, "stop")]
    [InlineData(2.5f, "stop 2.5")]
    public void The_overload_that_fits_the_argument_is_chosen(object? argument, string heard)
    {
        var world = TestWorld.New(_log);
        var banner = world.CreateObject("car").AddComponent<Banner>();
        banner.GameObject.SendMessage("Stop", argument);
        Assert.Equal(new[] { heard }, banner.Heard);
    }

    [Fact]
    public void An_argument_of_the_wrong_kind_is_a_clear_error_not_a_crash()
    {
        // Under the Log policy the mismatch becomes one logged error and the method is not run.
        // The second world below is built without that policy and throws to the caller instead.
        var world = TestWorld.New(_log, ExceptionPolicy.Log);
        var banner = world.CreateObject("car").AddComponent<Banner>();
        banner.GameObject.SendMessage("Turbo_Add", "lots");
        Assert.Empty(banner.Heard);
        Assert.Single(_log.Errors(), e => e.Contains("Turbo_Add takes a Int32, not a String", StringComparison.Ordinal));

        var strict = TestWorld.New(_log);
        var b2 = strict.CreateObject("car").AddComponent<Banner>();
        Assert.Throws<ArgumentException>(() => b2.GameObject.SendMessage("Turbo_Add", "lots"));
    }

    [Fact]
    public void Messages_to_inactive_or_destroyed_objects_find_nobody()
    {
        var world = TestWorld.New(_log);
        var ads = world.CreateObject("Ads");
        var banner = ads.AddComponent<Banner>();
        ads.SetActive(false);
        Assert.Equal(0, world.Messages.SendTo("Ads", "Banner_Show"));
        // Made active again first, so the zero below can only come from the destruction.
        ads.SetActive(true);
        world.Destroy(ads);
        world.Frame(TestWorld.Step);
        // Sends by reference, because a caller may still hold an object after it was destroyed.
        Assert.Equal(0, world.Messages.Send(ads, "Banner_Show"));
        Assert.Empty(banner.Heard);
    }
}
