using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Player;

namespace Roadtown.Game.Missions.Pizza;

/// <summary>
/// The shop's entrance, a trigger volume on the forecourt: the walking player inside it sees the level menu
/// (outside a mission). When a level starts, the player is put at the start position, facing the street, and the
/// shop is recorded as the place to come back to after the mission.
/// </summary>
public sealed class PizzaShop_Spot : Component
{
    public GameObject? missions_menu;
    public MeshRenderer? _spot_meshrenderer;
    public GameObject? player;
    public GameObject? player_startPosition;

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayerCharacter.Of(other) == null) return;
        player = World.Find(PlayerCharacter.Tag);
        if (!PizzaShop_Controller.onMission) Show(true);
    }

    protected override void OnTriggerLeave(Collider other)
    {
        if (!PlayerCharacter.WalksOut(other)) return;
        player = World.Find(PlayerCharacter.Tag);
        if (!PizzaShop_Controller.onMission) Show(false);
    }

    protected override void OnFrame()
    {
        if (_spot_meshrenderer.Exists()) _spot_meshrenderer!.Enabled = !PizzaShop_Controller.onMission;
        if (!PizzaShop_Controller.mission_started) return;
        if (player.Exists() && player_startPosition.Exists())
        {
            var to = player_startPosition!.Transform;
            var at = player!.Transform.Position;
            player.Transform.SetPositionAndRotation(new System.Numerics.Vector3(to.Position.X, at.Y, to.Position.Z), to.Rotation);
            var body = player.GetComponent<Rigidbody>();
            if (body != null) body.Velocity = System.Numerics.Vector3.Zero;
            Player_LastPosition.lastPosition = Player_LastPosition.PizzaShop;
        }
        PizzaShop_Controller.mission_started = false;
    }

    private void Show(bool visible)
    {
        if (missions_menu.Exists()) missions_menu!.SetActive(visible);
    }
}
