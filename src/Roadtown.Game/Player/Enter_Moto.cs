using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Game.Missions.Pizza;
using Roadtown.Kits.Cameras;
using Roadtown.Kits.Motorbikes;

namespace Roadtown.Game.Player;

/// <summary>
/// The entry trigger of a motorbike, BMX or skateboard, on a child directly below the bike's root. It shows the
/// mount button and announces the kind while the walking character stands in it, seats him on a seat request,
/// and keeps every player-side bike out of control outside motorbike mode.
/// </summary>
public sealed class Enter_Moto : Component
{
    public const string PizzaMotoName = "PizzaShop_Moto";

    /// <summary>Seat request for two-wheelers.</summary>
    [WrittenBy("Game/Player")]
    public static bool enter = false;

    public bool isMoto;
    public bool isBMX;
    public bool isSkate;

    private BikeController? _bike;

    public BikeController? Bike => _bike;

    protected override void OnCreated() => enter = false;

    protected override void OnEnabled()
    {
        enter = false;
        _bike = GameObject.Parent?.GetComponent<BikeController>();
        if (_bike != null) _bike.canControl = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayerCharacter.Of(other) == null) return;
        CameraNCanvasController.show_button_enter_moto = true;
        Vehicle_Type.isMoto = isMoto;
        Vehicle_Type.isBMX = isBMX;
        Vehicle_Type.isSkate = isSkate;
    }

    protected override void OnTriggerStay(Collider other)
    {
        var character = PlayerCharacter.Of(other);
        if (character == null || !enter) return;
        if (_bike != null) _bike.canControl = true;
        BikeCamera.target = GameObject.Parent ?? GameObject;
        BikeCamera.update_target = true;
        enter = false;
        PlayerCharacter.Seat(character, Transform);
    }

    protected override void OnTriggerLeave(Collider other)
    {
        if (PlayerCharacter.WalksOut(other)) PlayerLeft();
    }

    /// <summary>The player is out of the trigger: no button for this bike, and it loses control.</summary>
    public void PlayerLeft()
    {
        CameraNCanvasController.show_button_enter_moto = false;
        if (_bike != null) _bike.canControl = false;
    }

    protected override void OnFrame()
    {
        if (_bike == null) return;
        var root = GameObject.Parent;
        if (root?.Name == PizzaMotoName) _bike.canControl = !PizzaShop_Mission_Spot.player_on_spot;
        if (!CameraNCanvasController.driving_moto && root?.Name is not ("Challenger_1" or "Challenger_2")) _bike.canControl = false;
    }
}
