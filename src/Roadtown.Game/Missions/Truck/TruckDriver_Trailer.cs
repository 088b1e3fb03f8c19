using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;

namespace Roadtown.Game.Missions.Truck;

/// <summary>The parked trailer: named "TruckDriver_Trailer" so the routes find it; the first time "Truck (1)" comes within 40 m it shows the hitching hint.</summary>
public sealed class TruckDriver_Trailer : Component
{
    public const float HintDistance = 40f;

    public GameObject? player;
    public float distance;
    public bool tutorial_started;
    public Template? tutorial_attachTrailer;

    protected override void OnCreated()
    {
        GameObject.Name = TruckNames.Trailer;
        tutorial_started = false;
    }

    protected override void OnFrame()
    {
        if (!player.Exists())
        {
            player = World.Find(TruckNames.Truck1);
            return;
        }
        distance = Vector3.Distance(Transform.Position, player!.Transform.Position);
        if (distance < HintDistance && !tutorial_started)
        {
            tutorial_started = true;
            if (tutorial_attachTrailer != null) World.Spawn(tutorial_attachTrailer);
        }
    }
}
