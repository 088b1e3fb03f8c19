using System.Collections;
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Sequences;
using Roadtown.Engine.Tests.Physics;
using Roadtown.Engine.Tests.TestSupport;

namespace Roadtown.Engine.Tests.Core;

/// <summary>
/// A city street in miniature, run until it settles: ticking components, cars resting on the ground,
/// kinematic traffic driving in circles through trigger zones, and a repeating sequence. From then on a
/// frame must not allocate, or the collector would stall the game every few seconds.
/// </summary>
public sealed class SteadyFrameTests
{
    private sealed class CircleDriver : Component
    {
        public float Phase { get; set; }

        protected internal override void OnFrame()
        {
            Phase += World.Clock.DeltaTime;
            Transform.Position = new Vector3(MathF.Cos(Phase) * 6f, 0.5f, MathF.Sin(Phase) * 6f);
        }
    }

    private sealed class ZoneCounter : Component
    {
        public int Reports { get; private set; }

        protected internal override void OnTriggerEnter(Collider other) => Reports++;
        protected internal override void OnTriggerStay(Collider other) => Reports++;
        protected internal override void OnTriggerLeave(Collider other) => Reports++;
    }

    private sealed class Blinker : Component
    {
        private static readonly WaitSeconds Beat = new(0.25f);

        public int Blinks { get; private set; }

        protected internal override void OnStarted() => StartSequence(Blink());

        protected internal override void OnAfterFrame() => Transform.Rotate(new Vector3(0, 1, 0));

        private IEnumerator Blink()
        {
            while (true)
            {
                yield return Beat;
                Blinks++;
            }
        }
    }

    private sealed class LookSwitcher : Component
    {
        public GameObject Look { get; set; } = null!;

        protected internal override void OnFrame() => Look.SetActive(!Look.ActiveSelf);
    }

    /// <summary>
    /// Traffic far off swaps its detailed body for a plain one and back all the time; with no window reading the
    /// renderer lists, those swaps must not make the lists grow.
    /// </summary>
    [Fact]
    public void Renderers_switching_on_and_off_with_nothing_drawing_allocate_nothing()
    {
        var world = TestWorld.New();
        for (int i = 0; i < 16; i++)
        {
            var look = world.CreateObject("Look (" + i + ")");
            look.AddComponent<MeshRenderer>();
            look.AddComponent<LightFlare>();
            world.CreateObject("Switch (" + i + ")").AddComponent(new LookSwitcher { Look = look });
        }
        world.Frames(120);

        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Frames(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_settled_frame_allocates_nothing()
    {
        var scene = new PhysicsScene();
        var world = scene.World;
        world.Build(() =>
        {
            for (int i = 0; i < 12; i++) scene.Box("Parked (" + i + ")", new Vector3(i * 3f - 18f, 0.5f, 12f), Vector3.One, mass: 2f);
            for (int i = 0; i < 8; i++) scene.Box("Zone (" + i + ")", new Vector3(MathF.Cos(i) * 6f, 0.5f, MathF.Sin(i) * 6f), new Vector3(2, 2, 2), trigger: true).AddComponent<ZoneCounter>();
            for (int i = 0; i < 16; i++)
            {
                var car = scene.Sphere("Traffic (" + i + ")", Vector3.Zero, 0.5f, mass: 1f);
                car.GetComponent<Rigidbody>()!.IsKinematic = true;
                car.AddComponent(new CircleDriver { Phase = i * 0.4f });
            }
            for (int i = 0; i < 20; i++) world.CreateObject("Lamp (" + i + ")").AddComponent<Blinker>();
        });
        scene.Run(3f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.Run(2f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(world.FindComponents<ZoneCounter>().Sum(z => z.Reports) > 0, "the traffic never reached a zone");
        Assert.True(world.FindComponents<Blinker>()[0].Blinks > 10, "the sequence did not run");
        Assert.Equal(0, allocated);
    }
}
