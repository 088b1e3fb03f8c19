/*
 * Checks the figures that CharacterBodies builds, both the plain one and the jointed one: their
 * height, limb pivots, bones and looks, and the character numbers that are refused. Each test
 * builds onto a root in a fresh World and then measures the finished objects. The theories run
 * once for every number from 1 to CharacterBodies.Count.
 */
using Roadtown.Content.Characters;
using Roadtown.Engine.Core;
using Roadtown.Game.Tests.Content.Vehicles;

namespace Roadtown.Game.Tests.Content.Characters;

public class CharacterBodiesTests
{
    public static TheoryData<int> Characters => new(Enumerable.Range(1, CharacterBodies.Count));

    [Theory]
    [MemberData(nameof(Characters))]
    public void A_figure_stands_on_the_ground_with_limbs_on_joint_pivots(int character)
    {
        var root = new World().CreateObject("Player");

        CharacterBodies.Build(root, character);

        var (min, max) = BodyBounds.Of(root);
        Assert.InRange(min.Y, -0.02f, 0.02f);
        Assert.InRange(max.Y, 1.7f, 1.95f);
        Assert.NotNull(root.FindChild("Torso"));
        Assert.NotNull(root.FindChild("Head"));
        // Each pivot may sit from 0.1 m below to 0.15 m above the given joint height, so an arm
        // may hang from 1.2 to 1.45 m. The pivot has no mesh of its own; the visible parts are its
        // children, which lets a turn of the pivot swing the whole limb about the joint.
        foreach (var (limb, height) in new[] { ("Leg_L", CharacterBodies.HipHeight), ("Leg_R", CharacterBodies.HipHeight), ("Arm_L", 1.3f), ("Arm_R", 1.3f) })
        {
            var pivot = root.FindChild(limb)!;
            Assert.InRange(pivot.Transform.LocalPosition.Y, height - 0.1f, height + 0.15f);
            Assert.Null(pivot.GetComponent<Roadtown.Engine.Rendering.MeshRenderer>());
            Assert.NotEmpty(pivot.Transform.Children);
        }
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void A_jointed_figure_stands_the_same_on_eleven_bones(int character)
    {
        var root = new World().CreateObject("Rider");

        var ragdoll = CharacterBodies.BuildJointed(root, character);

        var (min, max) = BodyBounds.Of(root);
        Assert.InRange(min.Y, -0.03f, 0.03f);
        Assert.InRange(max.Y, 1.7f, 1.95f);
        // The bones are sorted by their place in BoneNames first, so their order does not matter,
        // but a missing, extra or repeated name still fails.
        Assert.Equal(Roadtown.Engine.Physics.HumanoidRagdoll.BoneNames, ragdoll.Bones.Select(b => b.Name).OrderBy(n => Roadtown.Engine.Physics.HumanoidRagdoll.BoneNames.ToList().IndexOf(n)));
        Assert.Equal(11, ragdoll.Bones.Count);
        Assert.All(ragdoll.Bones, b => Assert.NotEmpty(b.Transform.Children));
    }

    [Fact]
    public void Swinging_a_leg_moves_its_foot_and_nothing_else()
    {
        var root = new World().CreateObject("Player");
        CharacterBodies.Build(root, 1);
        var leg = root.FindChild("Leg_L")!;
        var shoe = leg.FindChild("Shoe_L")!;
        var before = shoe.Transform.Position;
        var head = root.FindChild("Head")!.Transform.Position;

        // Turning the pivot by 30 degrees moves a shoe 0.8 m below it by 2 * 0.8 * sin 15°, about
        // 0.41 m. The head hangs from the root and not from the leg, so it must stay exactly where
        // it was.
        leg.Transform.LocalEulerAngles = new System.Numerics.Vector3(30f, 0, 0);

        Assert.True(System.Numerics.Vector3.Distance(before, shoe.Transform.Position) > 0.3f);
        Assert.Equal(head, root.FindChild("Head")!.Transform.Position);
    }

    [Fact]
    public void The_six_characters_look_different()
    {
        // Entry 0 is skipped because characters are numbered from 1.
        var looks = CharacterBodies.Looks.Skip(1).Select(l => l!).ToList();

        Assert.Equal(6, looks.Count);
        Assert.Equal(6, looks.Select(l => l.Shirt).Distinct().Count());
        // Hair and colour are compared as a pair: two characters may share one of them but not
        // both.
        Assert.Equal(6, looks.Select(l => (l.Hair, l.HairColor)).Distinct().Count());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void Characters_outside_one_to_six_are_refused(int character)
    {
        var root = new World().CreateObject("Player");

        // 0 and 7 lie just outside either end of the range, and the message has to tell the caller
        // which numbers are allowed.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => CharacterBodies.Build(root, character));

        Assert.Contains("1..6", error.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentNullException>(() => CharacterBodies.Build(null!, 1));
    }
}
