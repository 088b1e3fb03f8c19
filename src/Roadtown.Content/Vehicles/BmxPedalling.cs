using Roadtown.Engine.Animation;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Physics;
using Roadtown.Game.Player;

namespace Roadtown.Content.Vehicles;

/// <summary>
/// Turns the BMX rider's legs round the cranks while the riders' animator says "run", at its playback speed: each
/// thigh swings and each knee bends against the other leg's. When the pedalling stops the legs settle back into the
/// seated pose. A rider lying on the road is left alone.
/// </summary>
public sealed class BmxPedalling : Component
{
    /// <summary>Crank turns a second at full playback speed.</summary>
    public const float CrankRate = 1.6f;
    public const float ThighSwing = 22f;
    public const float KneeSwing = 28f;

    public Animator? animator;
    public Moto_Rider? riders;
    public RiderPose? pose;

    private float _phase;
    private GameObject? _posed;

    protected override void OnFrame()
    {
        var model = riders?.Shown;
        if (animator == null || pose == null || model == null || model.Parent != GameObject) return;
        bool run = animator.GetBool("run") || animator.Speed > 0.05f;
        if (run) _phase = (_phase + CrankRate * animator.Speed / BMX_Animations.TopSpeed * 2f * MathF.PI * World.Clock.DeltaTime) % (2f * MathF.PI);
        else if (_posed == model) return;
        float s = run ? MathF.Sin(_phase) : 0f;
        Leg(model, HumanoidRagdoll.LeftHips, HumanoidRagdoll.LeftKnee, -1f, s);
        Leg(model, HumanoidRagdoll.RightHips, HumanoidRagdoll.RightKnee, 1f, -s);
        _posed = run ? null : model;
    }

    private void Leg(GameObject model, string hip, string knee, float side, float s)
    {
        var thigh = model.Transform.FindDescendant(hip);
        var shin = model.Transform.FindDescendant(knee);
        if (thigh != null) thigh.LocalRotation = Euler.FromDegrees(pose!.LegPitch + s * ThighSwing, 0, side * pose.LegSpread);
        if (shin != null) shin.LocalRotation = Euler.FromDegrees(pose!.KneeBend - s * KneeSwing, 0, 0);
    }
}
