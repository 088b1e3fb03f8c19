/*
 * Fits a BMX or board with jumping, crash detection, rider animation, sound and tricks by hanging
 * components and child objects on its root and riders. Two animators tie the pieces together: the
 * board's goes to both Skate_Animations_New and BoardTricks, which reads its "trick" number there,
 * and the riders' drives the BMX-only pedalling. Build the body and put Moto_Rider on the riders
 * before calling Add, since both are looked up there.
 */
using System.Numerics;
using Roadtown.Content.Audio;
using Roadtown.Content.Vehicles.Bodies;
using Roadtown.Engine.Animation;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Game.Player;

namespace Roadtown.Content.Vehicles;

/// <summary>
/// What a BMX or board carries beyond a motorbike's: the jump (<see cref="BMX_Controller"/>), the rider's animation,
/// sounds and crash ragdoll (<see cref="Skate_Animations_New"/> on "Riders"), the crash trigger across its front and
/// the tricks played in the air.
/// </summary>
internal static class BoardRiding
{
    public const string CrashTriggerName = "Crash_Trigger";

    /// <summary>The crash trigger starts this high, so the road and low kerbs never set it off.</summary>
    private const float TriggerFloor = 0.2f;

    public static void Add(GameObject root, PlayerVehicleModel model, GameObject riders)
    {
        var world = root.World;
        var body = model.Body;
        bool skate = model.Kind == VehicleKind.Skateboard;
        root.Add<BMX_Controller>();

        var trigger = world.CreateObject(CrashTriggerName, root);
        // Height is what remains above the floor, so the box tops out at 1.2 or higher even on a
        // low board. A collider 0.9 tall with 0.1 clearance gives 1.2 - 0.2 = 1.0, centred at 0.7
        // and spanning 0.2 to 1.2.
        float height = MathF.Max(body.ColliderSize.Y + body.GroundClearance, 1.2f) - TriggerFloor;
        trigger.Transform.LocalPosition = new Vector3(0, TriggerFloor + height / 2f, body.Length / 2f + 0.12f);
        trigger.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(MathF.Max(body.Width, 0.5f), height, 0.3f); });
        trigger.Add<BMX_CrashTrigger>(t => t.skate = skate);

        var looks = root.FindChild("Body");
        // Without a "Body" child the animator lands on the root, so the components below still get
        // one.
        var boardAnimator = (looks ?? root).Add<Animator>();
        riders.Add<Animator>();
        var audio = world.Audio;
        riders.Add<Skate_Animations_New>(a =>
        {
            a._animator_skateboard = boardAnimator;
            a.audio_run = Source(riders, "Audio_Run", GameSounds.BikeRollClip(audio), 0.5f, loop: true);
            a.audio_jump_start = Source(riders, "Audio_Jump", audio.Clip("board_pop", 0.25f), 0.8f);
            a.audio_jump_landed = Source(riders, "Audio_Landed", audio.Clip("board_land", 0.45f), 0.9f);
            a.audio_crash = Source(riders, "Audio_Crash", audio.Clip("crash", 1.2f), 1f);
        });
        root.Add<BoardTricks>(t => { t.board = boardAnimator; t.riders = riders.GetComponent<Moto_Rider>(); });
        // A skateboard has no cranks, so the pedalling and the bike's own sounds are for the BMX
        // alone.
        if (skate) return;
        var riderAnimator = riders.GetComponent<Animator>();
        riders.Add<BMX_Animations>(a => a._animator = riderAnimator);
        riders.Add<BMX_Sounds>(s =>
        {
            // Both bike loops start at zero volume, silent until something raises it.
            s.audio_bike_on = Source(riders, "Audio_Bike_On", GameSounds.BikePedalClip(audio), 0f, loop: true);
            s.audio_bike_on.Pitch = 0.8f;
            s.audio_bike_off = Source(riders, "Audio_Bike_Off", GameSounds.BikeRollClip(audio), 0f, loop: true);
        });
        riders.Add<BmxPedalling>(p => { p.animator = riderAnimator; p.riders = riders.GetComponent<Moto_Rider>(); p.pose = RiderFigure.PoseFor(body.Style); });
    }

    private static AudioSource Source(GameObject parent, string name, AudioClip clip, float volume, bool loop = false)
    {
        var o = parent.World.CreateObject(name, parent);
        return o.Add<AudioSource>(a => { a.Clip = clip; a.Volume = volume; a.Loop = loop; a.Spatial = true; });
    }
}
