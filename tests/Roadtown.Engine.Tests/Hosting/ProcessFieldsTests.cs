/*
 * Checks that ProcessFields puts static state back to its launch values and explains failed
 * lookups by name. The tests spoil the statics of LaunchRecord and DerivedRecord, trigger a reset
 * directly or by creating a HeadlessHost, and compare with the initialisers. These statics are
 * shared by the whole process, so a test that spoils them relies on the reset to clean up.
 */
using System.Runtime.CompilerServices;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Tests.TestSupport;

namespace Roadtown.Engine.Tests.Hosting;

public sealed class ProcessFieldsTests
{
    /// <summary>
    /// Changes state in each way the reset must undo: assigning fields, altering the contents of
    /// read-only collections, setting a property and adding an event listener.
    /// </summary>
    private static void Spoil()
    {
        LaunchRecord.coins = 5;
        LaunchRecord.player = "driver";
        LaunchRecord.can_play = true;
        LaunchRecord.sensibility = 2f;
        LaunchRecord.prices = new[] { 1 };
        LaunchRecord.unlocked.Add("bus");
        LaunchRecord.levels["pizza"] = 9;
        LaunchRecord.slots[0] = 99;
        LaunchRecord.days.Add(7);
        LaunchRecord.Mode = "race";
        LaunchRecord.Listen(() => { });
        DerivedRecord.double_coins = -1;
        DerivedRecord.first_unlocked.Clear();
    }

    /// <summary>
    /// Kept out of line so that the reads happen in a separately compiled method. It gives 1 + 1 +
    /// 40 = 42 before spoiling and would give 99 + 2 + 40 = 141 if the contents were not restored.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int SlotsSeenByCompiledCode() => LaunchRecord.slots[0] + LaunchRecord.unlocked.Count + LaunchRecord.limit;

    [Fact]
    public void Every_kind_of_static_field_gets_its_launch_value_back_and_read_only_ones_keep_their_object()
    {
        // Held to prove that read-only fields keep the same object and only have their contents
        // restored, since other code may hold these references.
        var unlocked = LaunchRecord.unlocked;
        var slots = LaunchRecord.slots;
        int before = SlotsSeenByCompiledCode();
        Spoil();

        // derived first on purpose: its initialiser must still see the launch value it derives from
        ProcessFields.ResetTypesToLaunchValues(new[] { typeof(DerivedRecord), typeof(LaunchRecord) });

        Assert.Equal((100, "walker", false, 0.5f), (LaunchRecord.coins, LaunchRecord.player, LaunchRecord.can_play, LaunchRecord.sensibility));
        Assert.Equal(new[] { 10, 20 }, LaunchRecord.prices);
        Assert.Same(unlocked, LaunchRecord.unlocked);
        Assert.Equal(new[] { "car" }, LaunchRecord.unlocked);
        Assert.Equal(1, LaunchRecord.levels["pizza"]);
        Assert.Same(slots, LaunchRecord.slots);
        Assert.Equal(new[] { 1, 2, 3 }, LaunchRecord.slots);
        Assert.Equal(new[] { 1 }, LaunchRecord.days);
        Assert.Equal("free", LaunchRecord.Mode);
        Assert.False(LaunchRecord.HasListeners);
        // 200 is twice the launch value of 100; an initialiser that saw the spoiled 5 would give
        // 10.
        Assert.Equal(200, DerivedRecord.double_coins);
        Assert.Equal(new[] { "walker" }, DerivedRecord.first_unlocked);
        Assert.Equal(before, SlotsSeenByCompiledCode());
    }

    [Fact]
    public void A_new_headless_host_starts_like_a_fresh_launch()
    {
        TestGameState.clicks = 41;
        TestGameState.last_button = "Broken";
        Spoil();
        // Creating the host is the only step between spoiling and checking, so the reset must
        // happen in there.
        var host = new HeadlessHost(new TestGame(), new HeadlessOptions { Log = new MemoryLog() });
        Assert.Equal(0, TestGameState.clicks);
        Assert.Equal("none", TestGameState.last_button);
        Assert.Equal(100, LaunchRecord.coins);
        Assert.Equal("Start", host.World.Scenes.ActiveScene);
    }

    [Theory]
    [InlineData("Nope.field", "No class named 'Nope'.")]
    [InlineData("LaunchRecord.gold", "Class LaunchRecord has no process-wide field 'gold'.")]
    [InlineData("coins", "'coins' is not of the form Class.field.")]
    [InlineData("", "no field named")]
    public void Finding_a_field_by_name_explains_what_is_wrong(string name, string error)
    {
        // Find returns null instead of throwing and gives the reason in the out parameter.
        Assert.Null(ProcessFields.Find(new[] { typeof(LaunchRecord).Assembly }, name, out var why));
        Assert.Equal(error, why);
    }
}
