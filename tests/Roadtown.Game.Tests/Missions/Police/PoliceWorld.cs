using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Storage;
using Roadtown.Game.Player;
using Roadtown.Kits.Cars;

namespace Roadtown.Game.Tests.Missions.Police;

/// <summary>
/// A small world for the police rules: flat ground without gravity on the test bodies, the garage choice stored
/// (7, the police car, unless told otherwise), and plain boxes that fly at one another.
/// </summary>
internal sealed class PoliceWorld
{
    public const float FrameTime = 1f / 60f;

    public PoliceWorld(int vehicle = 7)
    {
        ProcessFields.ResetToLaunchValues(new[] { typeof(Vehicle_Type).Assembly, typeof(CarController).Assembly });
        Store = new MemoryPreferenceStore();
        Store.SetInt(Player_Vehicle_Update.SelectedKey, vehicle);
        World = new World(new WorldServices { Store = Store, Exceptions = ExceptionPolicy.Rethrow });
    }

    public World World { get; }
    public MemoryPreferenceStore Store { get; }

    /// <summary>A floating box body named <paramref name="name"/> with its collider on a child named <paramref name="colliderName"/>.</summary>
    public GameObject Box(string name, Vector3 at, string colliderName = "Body", Action<GameObject>? extra = null, string tag = "Untagged")
    {
        GameObject root = null!;
        World.Build(() =>
        {
            root = World.CreateObject(name);
            root.Tag = tag;
            root.Transform.Position = at;
            root.Add<Rigidbody>(b => { b.Mass = 1200f; b.UseGravity = false; b.FreezeTilt = true; });
            var collider = World.CreateObject(colliderName, root);
            collider.Add<BoxCollider>(b => b.Size = new Vector3(2f, 1.5f, 4f));
            extra?.Invoke(root);
        });
        return root;
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) World.Frame(FrameTime);
    }

    public void Seconds(float s) => Frames((int)MathF.Ceiling(s / FrameTime));
}
