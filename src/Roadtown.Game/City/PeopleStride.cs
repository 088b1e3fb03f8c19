using System.Numerics;
using Roadtown.Engine.Animation;
using Roadtown.Engine.Core;

namespace Roadtown.Game.City;

/// <summary>
/// A pedestrian's walk and run: swings the legs and arms of its figure with the phase of the clip its animation
/// player plays ("walk", or "run" wider and faster).
/// </summary>
public sealed class PeopleStride : Component
{
    private static readonly string[] Limbs = { "Left_Hips", "Right_Hips", "Left_Arm", "Right_Arm" };
    private readonly Transform?[] _limbs = new Transform?[4];
    private readonly Quaternion[] _rest = new Quaternion[4];
    private ClipPlayer? _clips;

    protected override void OnStarted()
    {
        _clips = GetComponent<ClipPlayer>();
        if (_clips != null && _clips.Current == null) _clips.Play(PeopleNames.WalkClip);
        for (int i = 0; i < Limbs.Length; i++)
        {
            _limbs[i] = Transform.FindDescendant(Limbs[i]);
            if (_limbs[i] != null) _rest[i] = _limbs[i]!.LocalRotation;
        }
    }

    protected override void OnFrame()
    {
        if (_clips == null || _clips.Current == null) return;
        bool running = _clips.Current == PeopleNames.RunClip;
        float swing = (running ? 45f : 25f) * MathF.PI / 180f * MathF.Sin(_clips.Phase * MathF.Tau);
        for (int i = 0; i < 4; i++)
        {
            var limb = _limbs[i];
            if (limb == null) continue;
            float side = i % 2 == 0 ? 1f : -1f;
            float angle = i < 2 ? swing * side : -swing * side * 0.8f;
            limb.LocalRotation = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle), _rest[i]);
        }
    }
}
