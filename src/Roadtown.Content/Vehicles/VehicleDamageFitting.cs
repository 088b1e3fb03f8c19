/*
 * Equips a player vehicle's root with its crash and near-pass parts. Fit sets the kind flags on
 * LifeBar_Vehicles, hangs the smoke and explosion effect on a child object, and calls Sensor once
 * per side for a trigger box beside the body. The explosion and the two money messages are created
 * once and shared by later vehicles, while the smoke is made anew for each.
 */
using System.Numerics;
using Roadtown.Content.Effects;
using Roadtown.Content.Ui;
using Roadtown.Content.Vehicles.Bodies;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Scenes;
using Roadtown.Game.City;
using Roadtown.Game.Player;

namespace Roadtown.Content.Vehicles;

/// <summary>
/// What crashes do to one of the player's vehicles: the police-ram rule of its kind, the smoke and explosion of low
/// health (over the bonnet, or over a two-wheeler's engine), and the two side sensors that notice traffic passed close.
/// </summary>
public static class VehicleDamageFitting
{
    public const string EffectName = "ExplosionEffect";
    public const float SensorReach = 1.6f;

    /// <summary>
    /// Filled by ??= on first use and kept for the life of the process, so a change to one of these
    /// templates reaches every vehicle fitted.
    /// </summary>
    private static Template? _explosion;
    private static Template? _moneyRight;
    private static Template? _moneyLeft;

    public static void Fit(GameObject root, PlayerVehicleModel model)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(model);
        var body = model.Body;
        var world = root.World;
        root.Add<LifeBar_Vehicles>(l =>
        {
            l.car = !model.UsesBikeKit;
            // Whatever rides on the bike kit and is neither BMX nor skateboard counts as moto.
            l.moto = model.UsesBikeKit && model.Kind is not (VehicleKind.Bmx or VehicleKind.Skateboard);
            l.bmx = model.Kind == VehicleKind.Bmx;
            l.skate = model.Kind == VehicleKind.Skateboard;
        });

        var effect = world.CreateObject(EffectName, root);
        // Measured from the root's origin: a car body 4 long puts the effect 1.2 ahead.
        float front = model.UsesBikeKit ? 0f : body.Length * 0.3f;
        effect.Transform.LocalPosition = new Vector3(0, body.Height * 0.85f, front);
        var smoke = EffectTemplates.Smoke(effect, Vector3.Zero);
        effect.Add<ExplosionEffect>(e => { e.smoke = smoke; e.explosion = _explosion ??= EffectTemplates.Explosion(); });

        Sensor(root, Surpass_Trigger.RightName, body, +1);
        Sensor(root, Surpass_Trigger.LeftName, body, -1);
    }

    private static void Sensor(GameObject root, string name, VehicleDesign body, int side)
    {
        var sensor = root.World.CreateObject(name, root);
        // The box's inner face lies on the body's side: at width 1.8 the centre is 1.7 out and the
        // box spans 0.9 to 2.5.
        sensor.Transform.LocalPosition = new Vector3(side * (body.Width / 2 + SensorReach / 2), body.Height / 2, 0);
        // The floors of 1 and 1.5 keep the trigger usefully large on low or short bodies such as
        // boards.
        sensor.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(SensorReach, MathF.Max(body.Height, 1f), MathF.Max(body.Length, 1.5f)); });
        sensor.Add<Surpass_Trigger>(s =>
        {
            s.message_addMoney_right = _moneyRight ??= HudMessages.Message("Message_AddMoney_Right", "NICE PASS!", Palette.Success, new Vector2(260, 0), 1.5f);
            s.message_addMoney_left = _moneyLeft ??= HudMessages.Message("Message_AddMoney_Left", "NICE PASS!", Palette.Success, new Vector2(-260, 0), 1.5f);
        });
    }
}
