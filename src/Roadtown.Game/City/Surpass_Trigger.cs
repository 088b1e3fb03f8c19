using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Scenes;

namespace Roadtown.Game.City;

/// <summary>
/// A side sensor of the player's vehicle ("Surpass_Right" or "Surpass_Left"): a traffic car passing close through it
/// shows the money message of that side. Nothing is paid; the message is praise. Only a pass the player makes
/// counts: the traffic going by a vehicle parked at the kerb shows nothing. Passes come often in traffic, so the
/// messages are taken from a pool.
/// </summary>
public sealed class Surpass_Trigger : Component
{
    public const string RightName = "Surpass_Right";
    public const string LeftName = "Surpass_Left";
    public const string TrafficTag = "vehicle";

    public Template? message_addMoney_right;
    public Template? message_addMoney_left;

    /// <summary>Messages shown so far.</summary>
    public int Shown { get; private set; }

    private Roadtown.Game.Player.Vehicle_Type? _vehicle;

    protected override void OnStarted()
    {
        _vehicle = Transform.Root.GameObject.GetComponent<Roadtown.Game.Player.Vehicle_Type>();
        if (message_addMoney_right != null) TemplatePool.Of(message_addMoney_right).Prewarm(World, 2);
        if (message_addMoney_left != null) TemplatePool.Of(message_addMoney_left).Prewarm(World, 2);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_vehicle != null && !_vehicle.canControl) return;
        if (other.IsTrigger || (other.GameObject.Tag != TrafficTag && other.GameObject.Root.Tag != TrafficTag)) return;
        var message = Name switch
        {
            RightName => message_addMoney_right,
            LeftName => message_addMoney_left,
            _ => null,
        };
        if (message == null) return;
        Shown++;
        TemplatePool.Of(message).Take(World);
    }
}
