/*
 * Builds a bare world with one spot and a bike carrying a trigger, without the city or a countdown
 * object, and moves the bike into the spot. The mission's static fields are reset and then set by
 * hand, so the time stays as given, and the outcome is read from the banner count, the store and
 * the failed flag.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Storage;
using Roadtown.Game.Core;
using Roadtown.Game.Missions.Pizza;

namespace Roadtown.Game.Tests.Missions;

/// <summary>
/// A chain whose last spot is a pass-through one: riding into it completes the level, unless the countdown has
/// already run out. Once the level has failed, a late arrival neither pays nor stores anything.
/// </summary>
public sealed class PizzaSpotFailureTests
{
    /// <summary>
    /// With 30 left the ride gives one banner, 150 coins and both keys stored; with 0 left it gives
    /// none of these and the level counts as failed.
    /// </summary>
    [Theory]
    [InlineData(30, true)]
    [InlineData(0, false)]
    public void Riding_into_the_last_spot_completes_the_level_only_while_time_is_left(int time, bool completes)
    {
        // Static fields outlive a test's world, so without this one row could see the failed flag
        // or coins of another.
        ProcessFields.ResetTypesToLaunchValues(new[] { typeof(PizzaShop_Mission_Spot), typeof(PizzaShop_Timer), typeof(PizzaShop_Controller), typeof(Coins_Controller) });
        var store = new MemoryPreferenceStore();
        var world = new World(new WorldServices { Store = store, Exceptions = ExceptionPolicy.Rethrow });
        int banners = 0;
        GameObject bike = null!;
        world.Build(() =>
        {
            var spot = world.CreateObject("PizzaShop_Mission_Spot (1)");
            spot.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(8, 4, 8); b.Center = new Vector3(0, 2, 0); });
            // No next spot and no delivery are set, which makes this the pass-through end of the
            // chain. The template only counts how often it is built.
            spot.Add<PizzaShop_Mission_Spot>(s => s.mission_complete = new Template("Complete", _ => banners++));
            bike = world.CreateObject("PizzaShop_Moto");
            bike.Transform.Position = new Vector3(30, 0, 0);
            bike.Add<Rigidbody>(b => b.UseGravity = false);
            world.CreateObject(PizzaShop_Mission_Spot.MotoTriggerName, bike).Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = Vector3.One; });
        });
        PizzaShop_Controller.onMission = true;
        PizzaShop_Controller.level_selected = PizzaShop_Controller.level_actual = 1;
        PizzaShop_Timer.time = time;
        Coins_Controller.coins = 0;
        // The bike first spends some frames 30 away, outside the spot's box, which reaches 4 to
        // each side, so the move below is a real entry.
        for (int i = 0; i < 10; i++) world.Frame(1f / 60f);

        bike.Transform.Position = Vector3.Zero;
        for (int i = 0; i < 10; i++) world.Frame(1f / 60f);

        Assert.Equal(completes ? 1 : 0, banners);
        Assert.Equal(completes, store.HasKey(SaveKeys.Coins));
        Assert.Equal(completes, store.HasKey(SaveKeys.PizzaShopLevelActual));
        Assert.Equal(completes ? 150 : 0, store.GetInt(SaveKeys.Coins));
        Assert.Equal(!completes, PizzaShop_Mission_Spot.level_failed);
    }
}
