using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Characters;

/// <summary>
/// The plain look of a jointed figure seen from afar (<see cref="DetailSwitch"/>): eight boxes in the character's
/// colours on the same bones, so it walks, flees and falls with them: hips, torso, head, hair or hat, a leg from
/// each hip to the ground and an arm from each shoulder. About a quarter of the full figure's vertices.
/// </summary>
public static class FarFigureBuilder
{
    /// <summary>Pixels tall below which a figure is drawn in its plain look.</summary>
    public const float FarBelowPixels = 40f;

    /// <summary>Pixels tall below which a figure is not drawn at all (from the map's height).</summary>
    public const float HiddenBelowPixels = 6f;

    /// <summary>Adds the plain look to the jointed figure of <paramref name="character"/> under <paramref name="model"/>, and the switch to <paramref name="root"/>.</summary>
    public static void Build(GameObject root, GameObject model, int character)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(model);
        var look = CharacterBodies.Look(character);
        var skin = new Material(look.Skin);
        var shirt = new Material(look.Shirt);
        var trousers = new Material(look.Trousers);
        Part(model, HumanoidRagdoll.Pelvis, "Far_Hips", Vector3.Zero, new Vector3(0.4f, 0.14f, 0.23f), trousers);
        Part(model, HumanoidRagdoll.MiddleSpine, "Far_Torso", new Vector3(0, 0.2f, 0), new Vector3(0.42f, 0.52f, 0.24f), shirt);
        Part(model, HumanoidRagdoll.Head, "Far_Head", new Vector3(0, 0.16f, 0), new Vector3(0.23f, 0.28f, 0.24f), skin);
        var hat = look.Hair switch
        {
            HairStyle.Bald => null,
            HairStyle.Cap => new Material(Color.Hex("#1d4ed8")),
            _ => new Material(look.HairColor),
        };
        if (hat != null) Part(model, HumanoidRagdoll.Head, "Far_Hair", new Vector3(0, 0.29f, -0.01f), new Vector3(0.25f, 0.08f, 0.26f), hat);
        Part(model, HumanoidRagdoll.LeftHips, "Far_Leg_L", new Vector3(0, -0.44f, 0.01f), new Vector3(0.15f, 0.92f, 0.16f), trousers);
        Part(model, HumanoidRagdoll.RightHips, "Far_Leg_R", new Vector3(0, -0.44f, 0.01f), new Vector3(0.15f, 0.92f, 0.16f), trousers);
        Part(model, HumanoidRagdoll.LeftArm, "Far_Arm_L", new Vector3(0, -0.3f, 0), new Vector3(0.11f, 0.64f, 0.11f), shirt);
        Part(model, HumanoidRagdoll.RightArm, "Far_Arm_R", new Vector3(0, -0.3f, 0), new Vector3(0.11f, 0.64f, 0.11f), shirt);
        root.Add<DetailSwitch>(d =>
        {
            d.Size = CharacterBodies.Height;
            d.FarBelowPixels = FarBelowPixels;
            d.HiddenBelowPixels = HiddenBelowPixels;
        });
    }

    private static void Part(GameObject model, string bone, string name, Vector3 centre, Vector3 size, Material material)
    {
        var parent = model.Transform.FindDescendant(bone)?.GameObject
            ?? throw new InvalidOperationException($"The skeleton of '{model.Name}' has no bone '{bone}'.");
        var o = model.World.CreateObject(name, parent);
        o.Transform.LocalPosition = centre;
        o.Transform.LocalScale = size;
        o.Add<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.Cube;
            r.Material = material;
        });
    }
}
