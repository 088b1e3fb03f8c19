using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Scenes;
using Roadtown.Game.Missions.Truck;

namespace Roadtown.Game.City;

/// <summary>
/// A pedestrian walking a chain of waypoints ("WayPoint (n)" or "WayPoint_City_2 (n)", tagged "waypoint") up or
/// down the numbers, the chain closing on itself. "Run" makes it flee faster with a scream; it leaves the scene as
/// soon as a truck mission runs.
/// </summary>
public sealed class People : Component
{
    private static readonly NumberedName.Chain ChainOne = new(PeopleNames.ChainOne, PeopleNames.ChainLength);
    private static readonly NumberedName.Chain ChainTwo = new(PeopleNames.ChainTwo, PeopleNames.ChainLength);

    public const float FleeSpeed = 8f;

    public float speed = 6f;
    public GameObject? target;
    public bool male = true;
    public Template? audio_scream_male;
    public Template? audio_scream_female;

    /// <summary>1 walks up the waypoint numbers, 2 down.</summary>
    public int direction = 1;

    /// <summary>Screams kept ready for each voice: about as many as sound at once when a car scatters a crowd.</summary>
    public const int ScreamsReady = 8;

    protected override void OnCreated()
    {
        direction = World.Random.Range(1, 3);
        if (audio_scream_male != null) TemplatePool.Of(audio_scream_male).Prewarm(World, ScreamsReady);
        if (audio_scream_female != null) TemplatePool.Of(audio_scream_female).Prewarm(World, ScreamsReady);
    }

    protected override void OnFrame()
    {
        if (target != null)
        {
            float dt = World.Clock.DeltaTime;
            var towards = target.Transform.Position - Transform.Position;
            towards.Y = 0;
            if (towards.LengthSquared() > 1e-8f)
                Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Euler.LookRotation(towards, Vector3.UnitY), Math.Clamp(6f * dt, 0f, 1f));
            Transform.Position += Transform.Forward * (speed * dt);
        }
        if (TruckDriver_Controller.onMission) World.Destroy(GameObject);
    }

    /// <summary>Flees: runs at <see cref="FleeSpeed"/> and screams.</summary>
    public void Run()
    {
        speed = FleeSpeed;
        var scream = male ? audio_scream_male : audio_scream_female;
        if (scream != null) TemplatePool.Of(scream).Take(World, Transform.Position, Transform.Rotation);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.GameObject;
        if (o.Tag != PeopleNames.WaypointTag) return;
        Follow(ChainOne, o.Name);
        Follow(ChainTwo, o.Name);
    }

    private void Follow(NumberedName.Chain chain, string name)
    {
        int n = chain.Number(name);
        if (n == 0) return;
        int next = direction == 1 ? (n == chain.Count ? 1 : n + 1)
            : direction == 2 ? (n == 1 ? chain.Count : n - 1)
            : n;
        target = World.Find(chain[next]);
    }
}
