using System.Numerics;
using Roadtown.Engine.Core;

namespace Roadtown.Engine.Physics;

/// <summary>
/// Builds the eleven-bone skeleton of a standing figure under a root object: feet on the root's origin, facing +Z,
/// <see cref="StandardHeight"/> tall unless scaled. Each bone is an object with a body, a collider and (all but
/// the pelvis) a <see cref="CharacterJoint"/> to the bone above; a <see cref="Ragdoll"/> on the root ties them
/// together. The bones are unscaled pivots: hang meshes below them.
/// <code>
/// Pelvis ─ Middle_Spine ─ Head
///        │              ├ Left_Arm ─ Left_Elbow
///        │              └ Right_Arm ─ Right_Elbow
///        ├ Left_Hips ─ Left_Knee
///        └ Right_Hips ─ Right_Knee
/// </code>
/// A limb's pivot is its upper joint (hip, knee, shoulder, elbow, neck, waist); it hangs down its local −Y.
/// </summary>
public static class HumanoidRagdoll
{
    public const float StandardHeight = 1.8f;

    public const string Pelvis = "Pelvis";
    public const string MiddleSpine = "Middle_Spine";
    public const string Head = "Head";
    public const string LeftHips = "Left_Hips";
    public const string LeftKnee = "Left_Knee";
    public const string RightHips = "Right_Hips";
    public const string RightKnee = "Right_Knee";
    public const string LeftArm = "Left_Arm";
    public const string LeftElbow = "Left_Elbow";
    public const string RightArm = "Right_Arm";
    public const string RightElbow = "Right_Elbow";

    /// <summary>The eleven bone names, parents before their children.</summary>
    public static readonly IReadOnlyList<string> BoneNames = new[]
    {
        Pelvis, MiddleSpine, Head, LeftArm, LeftElbow, RightArm, RightElbow, LeftHips, LeftKnee, RightHips, RightKnee,
    };

    // Proportions of the standard figure, metres.
    public const float HipHeight = 0.92f;
    public const float WaistHeight = 1.02f;
    public const float ShoulderHeight = 1.41f;
    public const float NeckHeight = 1.5f;
    public const float ThighLength = 0.44f;
    public const float UpperArmLength = 0.3f;
    public const float HipSpread = 0.11f;
    public const float ShoulderSpread = 0.27f;

    /// <summary>Builds the skeleton under <paramref name="root"/> and returns its ragdoll (animated, physics off).</summary>
    public static Ragdoll Build(GameObject root, float height = StandardHeight)
    {
        ArgumentNullException.ThrowIfNull(root);
        float k = PhysicsGuard.Positive(height, nameof(height)) / StandardHeight;
        Ragdoll ragdoll = null!;
        root.World.Build(() =>
        {
            var pelvis = Bone(root, Pelvis, new Vector3(0, HipHeight, 0) * k, null, 12f, 0f);
            Box(pelvis, new Vector3(0, 0.03f, 0) * k, new Vector3(0.36f, 0.2f, 0.22f) * k);
            var spine = Bone(pelvis.GameObject, MiddleSpine, new Vector3(0, WaistHeight - HipHeight, 0) * k, pelvis, 15f, 25f);
            Box(spine, new Vector3(0, 0.2f, 0) * k, new Vector3(0.4f, 0.42f, 0.24f) * k);
            var head = Bone(spine.GameObject, Head, new Vector3(0, NeckHeight - WaistHeight, 0) * k, spine, 5f, 40f);
            head.GameObject.Add<SphereCollider>(s => { s.Radius = 0.14f * k; s.Center = new Vector3(0, 0.17f, 0) * k; s.Enabled = false; });
            foreach (float side in new[] { -1f, 1f })
            {
                bool left = side < 0;
                var arm = Bone(spine.GameObject, left ? LeftArm : RightArm, new Vector3(side * ShoulderSpread, ShoulderHeight - WaistHeight, 0) * k, spine, 2.5f, 80f);
                Capsule(arm, 0.065f * k, UpperArmLength * k);
                var elbow = Bone(arm.GameObject, left ? LeftElbow : RightElbow, new Vector3(0, -UpperArmLength, 0) * k, arm, 1.5f, 70f);
                Capsule(elbow, 0.055f * k, 0.34f * k);
                var thigh = Bone(pelvis.GameObject, left ? LeftHips : RightHips, new Vector3(side * HipSpread, 0, 0) * k, pelvis, 8f, 60f);
                Capsule(thigh, 0.08f * k, ThighLength * k);
                var knee = Bone(thigh.GameObject, left ? LeftKnee : RightKnee, new Vector3(0, -ThighLength, 0) * k, thigh, 4f, 60f);
                Capsule(knee, 0.07f * k, (HipHeight - ThighLength - 0.02f) * k);
            }
            // last, so that it finds its bones when it is created
            ragdoll = root.Add<Ragdoll>();
        });
        return ragdoll;
    }

    private static Rigidbody Bone(GameObject parent, string name, Vector3 at, Rigidbody? above, float mass, float swing)
    {
        var bone = parent.World.CreateObject(name, parent);
        bone.Transform.LocalPosition = at;
        var body = bone.Add<Rigidbody>(b =>
        {
            b.Mass = mass;
            b.FreezeTilt = false;
            b.Drag = 0.2f;
            b.AngularDrag = 3f;
            b.Enabled = false;
        });
        if (above != null)
        {
            bone.Add<CharacterJoint>(j =>
            {
                j.ConnectedBody = above;
                j.SwingLimit = swing;
                j.Enabled = false;
            });
        }
        return body;
    }

    private static void Box(Rigidbody bone, Vector3 centre, Vector3 size)
    {
        bone.GameObject.Add<BoxCollider>(b => { b.Center = centre; b.Size = size; b.Enabled = false; });
        bone.Inertia = bone.Mass * (size.X * size.X + size.Y * size.Y) / 12f;
    }

    /// <summary>A limb hanging from the pivot down its local −Y, <paramref name="length"/> long.</summary>
    private static void Capsule(Rigidbody bone, float radius, float length)
    {
        bone.GameObject.Add<CapsuleCollider>(c =>
        {
            c.Radius = radius;
            c.Height = length;
            c.Center = new Vector3(0, -length / 2f, 0);
            c.Enabled = false;
        });
        bone.Inertia = bone.Mass * (length * length + 3f * radius * radius) / 12f;
    }
}
