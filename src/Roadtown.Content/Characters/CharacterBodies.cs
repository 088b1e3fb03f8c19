using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Characters;

/// <summary>
/// The six playable characters as simple stylised figures about 1.8 m tall, feet on the root's origin, facing +Z.
/// <see cref="Build"/> adds "Torso", "Head" and four limbs: "Leg_L", "Leg_R" (pivots at the hips) and "Arm_L",
/// "Arm_R" (pivots at the shoulders), so a walker swings a limb by turning it about its local X.
/// </summary>
public static class CharacterBodies
{
    public const int Count = 6;
    public const float HipHeight = 0.92f;
    public const float ShoulderHeight = 1.45f;
    public const float Height = 1.8f;

    /// <summary>Entry k is character k (1..6); entry 0 is null.</summary>
    public static IReadOnlyList<CharacterLook?> Looks { get; } = new CharacterLook?[]
    {
        null,
        new("Sam", Color.Hex("#f1c9a5"), Color.Hex("#d62828"), Color.Hex("#2b4c7e"), Color.Hex("#5b3a1e"), Color.Hex("#6b4423"), HairStyle.Short),
        new("Jay", Color.Hex("#7a4a2a"), Color.Hex("#f4c430"), Color.Hex("#222222"), Color.Hex("#f8f8f8"), Color.Hex("#1a1a1a"), HairStyle.Cap),
        new("Mia", Color.Hex("#e0ac82"), Color.Hex("#2a9d8f"), Color.Hex("#8d99ae"), Color.Hex("#333333"), Color.Hex("#e9c46a"), HairStyle.Long),
        new("Leo", Color.Hex("#f5d3b8"), Color.Hex("#6a4c93"), Color.Hex("#c2b280"), Color.Hex("#3d2b1f"), Color.Hex("#a0522d"), HairStyle.Bald),
        new("Max", Color.Hex("#c68642"), Color.Hex("#f77f00"), Color.Hex("#1d3557"), Color.Hex("#4a3728"), Color.Hex("#ffd60a"), HairStyle.HardHat),
        new("Zoe", Color.Hex("#5c3a21"), Color.Hex("#ff70a6"), Color.Hex("#f1faee"), Color.Hex("#e63946"), Color.Hex("#111111"), HairStyle.Ponytail),
    };

    public static CharacterLook Look(int character)
    {
        if (character < 1 || character > Count)
            throw new ArgumentOutOfRangeException(nameof(character), character, $"Characters run 1..{Count}.");
        return Looks[character]!;
    }

    public static void Build(GameObject root, int character)
    {
        ArgumentNullException.ThrowIfNull(root);
        var look = Look(character);
        if (root.IsDestroyed) throw new InvalidOperationException($"Cannot build character {character} on destroyed object '{root.Name}'.");
        if (root.FindChild("Torso") != null) throw new InvalidOperationException($"'{root.Name}' already has a character body.");
        root.World.Build(() => new FigureBuilder(root, look).Build());
    }

    /// <summary>
    /// Character <paramref name="character"/> on the eleven bones of a <see cref="HumanoidRagdoll"/>, named as there
    /// ("Pelvis", "Middle_Spine", "Head", "Left_Hips", "Left_Knee", ...), with knees and elbows; it stands posed by
    /// its bones until its ragdoll is let go. Returns the ragdoll on <paramref name="root"/>.
    /// </summary>
    public static Ragdoll BuildJointed(GameObject root, int character)
    {
        ArgumentNullException.ThrowIfNull(root);
        var look = Look(character);
        if (root.IsDestroyed) throw new InvalidOperationException($"Cannot build character {character} on destroyed object '{root.Name}'.");
        if (root.GetComponent<Ragdoll>() != null) throw new InvalidOperationException($"'{root.Name}' already has a character body.");
        Ragdoll ragdoll = null!;
        root.World.Build(() => ragdoll = new FigureBuilder(root, look).BuildJointed());
        return ragdoll;
    }
}
