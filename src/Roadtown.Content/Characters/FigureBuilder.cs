/*
 * Assembles a character's meshes under a root object, in one of two forms. Build hangs rigid limbs
 * from pivots at the hips and shoulders, while BuildJointed first lets HumanoidRagdoll make the
 * bones and then hangs parts on them, so that knees and elbows can bend. Both go through Part,
 * which makes a Pivot, scales it and adds a renderer, and both share Hair and the materials made
 * in the constructor. CharacterBodies checks that the root has no body yet, then calls one of the
 * two inside World.Build.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Characters;

/// <summary>Builds one stylised figure: capsule limbs on pivots, a box torso, a round head with eyes and hair.</summary>
internal sealed class FigureBuilder
{
    private readonly GameObject _root;
    private readonly CharacterLook _look;
    /// <summary>
    /// Made once per builder and handed to each part of that colour. The eye colour is fixed; the
    /// other five come from the look.
    /// </summary>
    private readonly Material _skin, _shirt, _trousers, _shoes, _hair, _eyes;

    public FigureBuilder(GameObject root, CharacterLook look)
    {
        _root = root;
        _look = look;
        _skin = new Material(look.Skin);
        _shirt = new Material(look.Shirt);
        _trousers = new Material(look.Trousers);
        _shoes = new Material(look.Shoes);
        _hair = new Material(look.HairColor);
        _eyes = new Material(Color.Hex("#1a1a1a"));
    }

    public void Build()
    {
        const float hip = CharacterBodies.HipHeight, shoulder = CharacterBodies.ShoulderHeight;
        // With hip 0.92 and shoulder 1.45 the centre is at 1.205 and the height is 0.61, so the
        // box runs from 0.90 to 1.51 and overlaps the hips and the neck without a gap.
        Part("Torso", _root, new Vector3(0, (hip + shoulder) / 2f + 0.02f, 0), new Vector3(0.42f, shoulder - hip + 0.08f, 0.24f), _shirt, Mesh.Cube);
        Part("Hips", _root, new Vector3(0, hip, 0), new Vector3(0.4f, 0.14f, 0.23f), _trousers, Mesh.Cube);
        Part("Neck", _root, new Vector3(0, shoulder + 0.05f, 0), new Vector3(0.12f, 0.1f, 0.12f), _skin, Mesh.Cylinder);
        // An unscaled pivot at 1.67, so the face, eyes and hair turn together and keep their own
        // sizes.
        var head = Pivot("Head", _root, new Vector3(0, shoulder + 0.22f, 0));
        Part("Face", head, Vector3.Zero, new Vector3(0.26f, 0.3f, 0.27f), _skin, Mesh.Sphere);
        foreach (float side in new[] { -1f, 1f })
            Part("Eye", head, new Vector3(side * 0.055f, 0.03f, 0.125f), new Vector3(0.04f, 0.05f, 0.03f), _eyes, Mesh.Sphere);
        Hair(head);

        foreach (float side in new[] { -1f, 1f })
        {
            string s = side < 0 ? "L" : "R";
            // The pivot sits at the hip and the parts hang below it, so turning it about X swings
            // the leg and shoe from the hip, not about their middle.
            var leg = Pivot("Leg_" + s, _root, new Vector3(side * 0.11f, hip, 0));
            Part("Leg_" + s + "_Mesh", leg, new Vector3(0, -hip / 2f + 0.04f, 0), new Vector3(0.16f, hip - 0.08f, 0.16f), _trousers, Mesh.Capsule);
            // The centre is 0.87 below the hip and the box 0.1 high, which puts the sole at 0.92
            // below, exactly on the ground. Changing HipHeight keeps it there.
            Part("Shoe_" + s, leg, new Vector3(0, -hip + 0.05f, 0.05f), new Vector3(0.14f, 0.1f, 0.28f), _shoes, Mesh.Cube);

            var arm = Pivot("Arm_" + s, _root, new Vector3(side * 0.27f, shoulder - 0.04f, 0));
            // The sleeve is centred 0.15 below the shoulder pivot and the bare arm 0.42 below; at
            // 0.3 long each they overlap by 0.03, which hides the seam.
            Part("Arm_" + s + "_Sleeve", arm, new Vector3(0, -0.15f, 0), new Vector3(0.13f, 0.3f, 0.13f), _shirt, Mesh.Capsule);
            Part("Arm_" + s + "_Mesh", arm, new Vector3(0, -0.42f, 0), new Vector3(0.1f, 0.3f, 0.1f), _skin, Mesh.Capsule);
            Part("Hand_" + s, arm, new Vector3(0, -0.6f, 0), new Vector3(0.1f, 0.11f, 0.1f), _skin, Mesh.Sphere);
        }
    }

    /// <summary>
    /// The same figure on the eleven bones of <see cref="HumanoidRagdoll"/> (knees and elbows bend, and it can fall
    /// as a ragdoll); returns the ragdoll.
    /// </summary>
    public Ragdoll BuildJointed()
    {
        // This has to come first, because the Bone calls below look up objects that it creates
        // under the root.
        var ragdoll = HumanoidRagdoll.Build(_root);
        var pelvis = Bone(HumanoidRagdoll.Pelvis);
        Part("Hips", pelvis, Vector3.Zero, new Vector3(0.4f, 0.14f, 0.23f), _trousers, Mesh.Cube);
        var spine = Bone(HumanoidRagdoll.MiddleSpine);
        Part("Torso", spine, new Vector3(0, 0.2f, 0), new Vector3(0.42f, 0.52f, 0.24f), _shirt, Mesh.Cube);
        var head = Bone(HumanoidRagdoll.Head);
        Part("Neck", head, Vector3.Zero, new Vector3(0.12f, 0.1f, 0.12f), _skin, Mesh.Cylinder);
        // Stands in the place of Build's head pivot, with the face at its origin, so the same eye
        // and Hair offsets fit both forms.
        var skull = Pivot("Skull", head, new Vector3(0, 0.17f, 0));
        Part("Face", skull, Vector3.Zero, new Vector3(0.26f, 0.3f, 0.27f), _skin, Mesh.Sphere);
        foreach (float side in new[] { -1f, 1f })
            Part("Eye", skull, new Vector3(side * 0.055f, 0.03f, 0.125f), new Vector3(0.04f, 0.05f, 0.03f), _eyes, Mesh.Sphere);
        Hair(skull);
        foreach (bool left in new[] { true, false })
        {
            string s = left ? "L" : "R";
            var arm = Bone(left ? HumanoidRagdoll.LeftArm : HumanoidRagdoll.RightArm);
            Part("Arm_" + s + "_Sleeve", arm, new Vector3(0, -0.15f, 0), new Vector3(0.13f, 0.32f, 0.13f), _shirt, Mesh.Capsule);
            // The forearm and hand are placed relative to the elbow bone, not the shoulder, so
            // they follow when the elbow bends.
            var elbow = Bone(left ? HumanoidRagdoll.LeftElbow : HumanoidRagdoll.RightElbow);
            Part("Arm_" + s + "_Mesh", elbow, new Vector3(0, -0.13f, 0), new Vector3(0.1f, 0.3f, 0.1f), _skin, Mesh.Capsule);
            Part("Hand_" + s, elbow, new Vector3(0, -0.3f, 0), new Vector3(0.1f, 0.11f, 0.1f), _skin, Mesh.Sphere);
            var thigh = Bone(left ? HumanoidRagdoll.LeftHips : HumanoidRagdoll.RightHips);
            Part("Leg_" + s + "_Mesh", thigh, new Vector3(0, -0.22f, 0), new Vector3(0.16f, 0.48f, 0.16f), _trousers, Mesh.Capsule);
            var knee = Bone(left ? HumanoidRagdoll.LeftKnee : HumanoidRagdoll.RightKnee);
            Part("Shin_" + s + "_Mesh", knee, new Vector3(0, -0.21f, 0), new Vector3(0.15f, 0.44f, 0.15f), _trousers, Mesh.Capsule);
            // The shoe hangs on the knee bone, so it moves rigidly with the shin.
            Part("Shoe_" + s, knee, new Vector3(0, -0.43f, 0.05f), new Vector3(0.14f, 0.1f, 0.28f), _shoes, Mesh.Cube);
        }
        return ragdoll;
    }

    /// <summary>
    /// Finds a bone by name anywhere below the root and throws if it is absent, so a mismatch with
    /// the skeleton's names stops the build instead of leaving out a limb.
    /// </summary>
    private GameObject Bone(string name) =>
        _root.Transform.FindDescendant(name)?.GameObject ?? throw new InvalidOperationException($"The skeleton of '{_root.Name}' has no bone '{name}'.");

    /// <summary>
    /// Offsets are measured from the centre of the face, so the object passed in must be the one
    /// that holds "Face" at its origin.
    /// </summary>
    private void Hair(GameObject head)
    {
        switch (_look.Hair)
        {
            case HairStyle.Short:
                Part("Hair", head, new Vector3(0, 0.06f, -0.01f), new Vector3(0.28f, 0.22f, 0.29f), _hair, Mesh.Sphere);
                break;
            case HairStyle.Long:
                Part("Hair", head, new Vector3(0, 0.05f, -0.02f), new Vector3(0.29f, 0.24f, 0.3f), _hair, Mesh.Sphere);
                Part("Hair_Back", head, new Vector3(0, -0.12f, -0.09f), new Vector3(0.27f, 0.3f, 0.1f), _hair, Mesh.Cube);
                break;
            case HairStyle.Ponytail:
                Part("Hair", head, new Vector3(0, 0.06f, -0.01f), new Vector3(0.28f, 0.22f, 0.29f), _hair, Mesh.Sphere);
                Part("Hair_Tail", head, new Vector3(0, -0.02f, -0.18f), new Vector3(0.08f, 0.22f, 0.08f), _hair, Mesh.Capsule);
                break;
            case HairStyle.Cap:
                // The cap has its own blue and leaves the look's hair colour unused.
                // FarFigureBuilder repeats this colour, so change both together.
                Part("Cap", head, new Vector3(0, 0.09f, 0), new Vector3(0.29f, 0.14f, 0.29f), new Material(Color.Hex("#1d4ed8")), Mesh.Sphere);
                Part("Cap_Peak", head, new Vector3(0, 0.07f, 0.16f), new Vector3(0.22f, 0.02f, 0.14f), new Material(Color.Hex("#1d4ed8")), Mesh.Cube);
                break;
            case HairStyle.HardHat:
                Part("HardHat", head, new Vector3(0, 0.1f, 0), new Vector3(0.31f, 0.16f, 0.31f), _hair, Mesh.Sphere);
                Part("HardHat_Brim", head, new Vector3(0, 0.06f, 0.01f), new Vector3(0.36f, 0.02f, 0.38f), _hair, Mesh.Cylinder);
                break;
            case HairStyle.Bald:
                // A bald character still uses the hair colour, for a beard low on the front of the
                // face.
                Part("Beard", head, new Vector3(0, -0.1f, 0.07f), new Vector3(0.2f, 0.12f, 0.14f), _hair, Mesh.Sphere);
                break;
        }
    }

    /// <summary>
    /// Keeps the default scale, so children can be given sizes and offsets in the parent's units.
    /// </summary>
    private GameObject Pivot(string name, GameObject parent, Vector3 at)
    {
        var o = _root.World.CreateObject(name, parent);
        o.Transform.LocalPosition = at;
        return o;
    }

    /// <summary>
    /// The size becomes the object's local scale, which children would inherit; hang further parts
    /// on a pivot or bone instead.
    /// </summary>
    private GameObject Part(string name, GameObject parent, Vector3 centre, Vector3 size, Material material, Mesh mesh)
    {
        var o = Pivot(name, parent, centre);
        o.Transform.LocalScale = size;
        o.Add<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
        return o;
    }
}
