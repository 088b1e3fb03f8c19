using System.Numerics;
using Roadtown.Engine.Animation;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Scenes;

namespace Roadtown.Game.Missions.Pizza;

/// <summary>
/// The customer of a delivery spot: a man or a woman, drawn anew each time it is shown, who runs out of the door
/// to the bike, takes the box, and carries it back inside within the 6 s the spot waits. The walk is its own: the
/// shown model moves from the door (this object's origin) to <see cref="meet"/> and back, and the customer calls
/// <see cref="Animation_Carry"/> and <see cref="Animation_Carry_Run"/> itself on the way.
/// </summary>
public sealed class PizzaShop_Customer_Animation : Component
{
    public const string Run = "customer_run";
    public const string CarryIdle = "customer_carry_idle";
    public const string CarryRun = "customer_carry_run";

    /// <summary>Seconds out to the bike, waiting there, and back to the door.</summary>
    public const float OutTime = 2.2f;
    public const float HandOverTime = 1.1f;
    public const float BackTime = 2.2f;

    public int customer_selected = 1;
    public GameObject? customer_model_male;
    public GameObject? customer_model_female;
    public GameObject? pizza_box_male;
    public GameObject? pizza_box_female;
    public Template? pizza_box_effect;

    /// <summary>Where the customer meets the rider, in this object's local space.</summary>
    public Vector3 meet = new(0f, 0f, 3f);

    private float _elapsed;
    private int _stage;

    private GameObject? Model => customer_selected == 2 ? customer_model_female : customer_model_male;
    private GameObject? Box => customer_selected == 2 ? pizza_box_female : pizza_box_male;

    protected override void OnEnabled() => Begin();

    protected override void OnStarted() => Begin();

    private void Begin()
    {
        Show(pizza_box_male, false);
        Show(pizza_box_female, false);
        customer_selected = World.Random.Range(1, 3);
        Show(customer_model_male, customer_selected == 1);
        Show(customer_model_female, customer_selected == 2);
        Model?.GetComponent<ClipPlayer>()?.CrossFade(Run, 0.2f);
        _elapsed = 0f;
        _stage = 0;
        Place(0f);
    }

    public void Animation_Carry()
    {
        Model?.GetComponent<ClipPlayer>()?.CrossFade(CarryIdle, 0.2f);
        var box = Box;
        if (box == null || box.IsDestroyed) return;
        box.SetActive(true);
        if (pizza_box_effect != null) World.Spawn(pizza_box_effect, box.Transform.Position, Quaternion.Identity);
    }

    public void Animation_Carry_Run() => Model?.GetComponent<ClipPlayer>()?.CrossFade(CarryRun, 0.2f);

    protected override void OnFrame()
    {
        _elapsed += World.Clock.DeltaTime;
        if (_stage == 0 && _elapsed >= OutTime) { _stage = 1; Animation_Carry(); }
        if (_stage == 1 && _elapsed >= OutTime + HandOverTime) { _stage = 2; Animation_Carry_Run(); }
        Place(_elapsed);
    }

    /// <summary>Puts the shown model on its way at <paramref name="t"/> seconds: out, waiting, back (facing the way it goes).</summary>
    private void Place(float t)
    {
        var model = Model;
        if (model == null || model.IsDestroyed) return;
        float out1 = OutTime, back0 = OutTime + HandOverTime;
        float along = t < out1 ? t / out1 : t < back0 ? 1f : 1f - Math.Clamp((t - back0) / BackTime, 0f, 1f);
        bool returning = t >= back0;
        model.Transform.LocalPosition = meet * along;
        float yaw = MathF.Atan2(meet.X, meet.Z) * 180f / MathF.PI + (returning ? 180f : 0f);
        model.Transform.LocalRotation = Euler.Yaw(yaw);
        Swing(model, t < out1 || (returning && along > 0f) ? t : -1f);
    }

    /// <summary>Swings the legs and arms while walking (a negative time stands still).</summary>
    private static void Swing(GameObject model, float t)
    {
        float angle = t < 0f ? 0f : MathF.Sin(t * 11f) * 35f;
        Limb(model, "Leg_L", angle);
        Limb(model, "Leg_R", -angle);
        Limb(model, "Arm_L", -angle * 0.8f);
        Limb(model, "Arm_R", angle * 0.8f);
    }

    private static void Limb(GameObject model, string name, float degrees)
    {
        var limb = model.FindChild(name);
        if (limb != null) limb.Transform.LocalRotation = Euler.FromDegrees(degrees, 0f, 0f);
    }

    private static void Show(GameObject? obj, bool visible)
    {
        if (obj.Exists() && obj!.ActiveSelf != visible) obj.SetActive(visible);
    }
}
