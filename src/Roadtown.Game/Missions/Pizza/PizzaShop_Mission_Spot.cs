using System.Collections;
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Sequences;
using Roadtown.Game.Core;
using Roadtown.Game.Player;

namespace Roadtown.Game.Missions.Pizza;

/// <summary>
/// One spot of a pizza level's chain, a trigger volume with a marker; only the current spot is active. The pizza
/// motorbike riding into a pass-through spot hands over to the next spot; at a delivery spot the bike is held, the
/// horn calls the customer, and 6 s later (the countdown holds meanwhile) the chain moves on. The last spot
/// completes the level: +150 coins, the next level opened, both saved at once, and the city reloaded 3 s later.
/// The countdown reaching 0 fails the level; once it has failed, no later delivery completes it.
/// </summary>
public sealed class PizzaShop_Mission_Spot : Component
{
    public const string MotoTriggerName = "PizzaShop_Moto_Trigger";
    public const int Reward = 150;
    public const float CustomerTime = 6f;

    /// <summary>The pizza motorbike is inside the current spot (the bike is held still meanwhile).</summary>
    [WrittenBy("Game/Missions/Pizza")]
    public static bool player_on_spot = false;

    /// <summary>The running mission has failed: spots ignore the bike and the horn until the city reloads.</summary>
    [WrittenBy("Game/Missions/Pizza")]
    public static bool level_failed = false;

    public GameObject? next;
    public Template? mission_complete;
    public Template? mission_failed;
    public bool delivery_spot;
    public bool hold_player;
    public bool customer_animation_started;
    public GameObject? customer;
    public GameObject? delivery_spot_mesh;
    public Template? fadeOut_fadeIn;
    public bool _mission_failed;
    public Template? audio_spot_trigger;
    public Template? audio_spot_brake;
    public GameObject? tutorial_horn;

    /// <summary>Where banners are spawned (the HUD); the scene root when empty.</summary>
    public GameObject? hud;

    protected override void OnEnabled()
    {
        Show(delivery_spot_mesh, true);
        _mission_failed = false;
        player_on_spot = false;
        if (delivery_spot)
        {
            hold_player = false;
            Show(customer, false);
            customer_animation_started = false;
            Show(delivery_spot_mesh, true);
        }
        if (Name == PizzaShop_Mission.FirstSpotName) PizzaShop_Arrow_Spots.target = GameObject;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != MotoTriggerName || level_failed) return;
        Spawn(audio_spot_trigger, Transform.Position);
        if (!delivery_spot)
        {
            if (next.Exists()) HandOver();
            else Complete();
            return;
        }
        if (next.Exists()) PizzaShop_Arrow_Spots.target = next;
        hold_player = true;
        Show(tutorial_horn, true);
        Spawn(audio_spot_brake, Transform.Position);
        Show(delivery_spot_mesh, false);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.GameObject.Name != MotoTriggerName) return;
        player_on_spot = true;
        if (!delivery_spot) return;
        if (hold_player)
        {
            Hold(other.GameObject.Root);
            return;
        }
        if (next.Exists() && !level_failed) HandOver();
    }

    protected override void OnFrame()
    {
        if (player_on_spot && Button_Horn.horn && PizzaShop_Timer.time > 0 && delivery_spot && !customer_animation_started && !level_failed)
        {
            customer_animation_started = true;
            StartSequence(Serve());
        }
        if (PizzaShop_Timer.time <= 0 && !_mission_failed && !level_failed)
        {
            _mission_failed = true;
            level_failed = true;
            StartSequence(Fail());
        }
    }

    private void HandOver()
    {
        PizzaShop_Arrow_Spots.target = next;
        next!.SetActive(true);
        GameObject.SetActive(false);
    }

    /// <summary>The bike is put on the spot, turned to it, and stopped.</summary>
    private void Hold(GameObject bike)
    {
        var at = bike.Transform.Position;
        bike.Transform.SetPositionAndRotation(new Vector3(Transform.Position.X, at.Y, Transform.Position.Z), Transform.Rotation);
        var body = bike.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.Velocity = new Vector3(0f, body.Velocity.Y, 0f);
            body.AngularVelocity = Vector3.Zero;
        }
    }

    private IEnumerator Serve()
    {
        PizzaShop_Timer.timer_freeze = true;
        Show(tutorial_horn, false);
        Show(customer, true);
        yield return Wait.Seconds(CustomerTime);
        Show(customer, false);
        hold_player = false;
        PizzaShop_PizzaQuantity.pizza_quantity -= 1;
        if (level_failed) yield break;
        if (next.Exists())
        {
            PizzaShop_Arrow_Spots.target = next;
            PizzaShop_Timer.timer_freeze = false;
            next!.SetActive(true);
            GameObject.SetActive(false);
        }
        else
        {
            Complete();
        }
    }

    private void Complete()
    {
        PizzaShop_Timer.timer_freeze = true;
        Spawn(mission_complete, null);
        StartSequence(Completion());
    }

    private IEnumerator Completion()
    {
        if (PizzaShop_Controller.level_selected >= PizzaShop_Controller.level_actual) PizzaShop_Controller.level_actual += 1;
        Coins_Controller.coins = CoinArithmetic.Add(Coins_Controller.coins, Reward);
        // both in one frame: the store writes them to disk together
        World.Store.SetInt(SaveKeys.Coins, Coins_Controller.coins);
        World.Store.SetInt(SaveKeys.PizzaShopLevelActual, PizzaShop_Controller.level_actual);
        yield return Wait.Seconds(2f);
        Spawn(fadeOut_fadeIn, null);
        yield return Wait.Seconds(1f);
        World.Scenes.Load(SceneNames.LoadingRestart);
    }

    private IEnumerator Fail()
    {
        Spawn(mission_failed, null);
        yield return Wait.Seconds(2f);
        Spawn(fadeOut_fadeIn, null);
        yield return Wait.Seconds(1f);
        World.Scenes.Load(SceneNames.LoadingRestart);
    }

    private void Spawn(Template? template, Vector3? at)
    {
        if (template == null) return;
        if (at is { } position) World.Spawn(template, position, Quaternion.Identity);
        else World.Spawn(template, hud.Exists() ? hud : null);
    }

    private static void Show(GameObject? obj, bool visible)
    {
        if (obj.Exists() && obj!.ActiveSelf != visible) obj.SetActive(visible);
    }
}
