/*
 * Checks the limb animation of a walking figure by driving the walker with keys and reading the
 * rotation of each limb pivot. Figure builds the player with its body and collider, and hangs the
 * look with LimbSwing below it as a child. The tests never set the swing directly: it follows from
 * the walker's movement as frames run, and Pitch turns the resulting rotations into signed
 * degrees.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Physics;
using Roadtown.Kits.Tests.Fixtures;
using Roadtown.Kits.Walking;

namespace Roadtown.Kits.Tests.Walking;

public sealed class LimbSwingTests
{
    /// <summary>A walking figure whose look is a child with the four limb pivots.</summary>
    private static (WalkingCharacter Walker, LimbSwing Swing) Figure(KitWorld kit)
    {
        WalkingCharacter walker = null!;
        LimbSwing swing = null!;
        kit.World.Build(() =>
        {
            var player = kit.World.CreateObject("Player");
            player.Add<Rigidbody>(b => { b.Mass = 70; b.FreezeTilt = true; });
            walker = player.Add<WalkingCharacter>();
            kit.World.CreateObject("Player_Collider", player).Add<CapsuleCollider>(c => { c.Radius = 0.35f; c.Height = 1.8f; c.Center = new Vector3(0, 0.9f, 0); });
            var look = kit.World.CreateObject("Figure", player);
            foreach (var limb in LimbSwing.LimbNames) kit.World.CreateObject(limb, look).Transform.LocalPosition = new Vector3(0, 1, 0);
            swing = look.Add<LimbSwing>();
        });
        return (walker, swing);
    }

    /// <summary>
    /// The signed form matters because the tests compare a forward swing with its mirror image, so
    /// a limb swung back must read as a negative angle and not as one near 360.
    /// </summary>
    private static float Pitch(LimbSwing swing, string limb) =>
        Euler.Signed(Euler.ToDegrees(swing.Transform.FindChild(limb)!.LocalRotation).X);

    [Fact]
    public void Walking_swings_the_legs_against_each_other_and_each_arm_against_its_leg()
    {
        using var kit = new KitWorld();
        var (_, swing) = Figure(kit);
        kit.World.Input.SetKey(Key.W, true);
        float widest = 0f;
        // The relations are checked on each of 90 frames, 1.5 seconds, so they must also hold
        // while the swing is still building up from rest.
        for (int i = 0; i < 90; i++)
        {
            kit.Frames(1);
            float left = Pitch(swing, "Leg_L");
            Assert.Equal(-left, Pitch(swing, "Leg_R"), 2);
            // The left arm mirrors the left leg, scaled by the ratio of the two swing settings: if
            // ArmSwing were half of LegSwing, a leg at 20 degrees would put the arm at -10.
            Assert.Equal(-left * swing.ArmSwing / swing.LegSwing, Pitch(swing, "Arm_L"), 2);
            widest = MathF.Max(widest, MathF.Abs(left));
        }
        Assert.InRange(widest, swing.LegSwing * 0.8f, swing.LegSwing + 0.01f);
    }

    [Fact]
    public void Standing_still_lets_the_limbs_hang_straight_again()
    {
        using var kit = new KitWorld();
        var (_, swing) = Figure(kit);
        kit.World.Input.SetKey(Key.W, true);
        kit.Seconds(1);
        Assert.True(swing.Amount > 0.5f);
        kit.World.Input.SetKey(Key.W, false);
        kit.Seconds(1.5f);
        // Amount must reach exactly 0, not just come close, within the 1.5 seconds.
        Assert.Equal(0f, swing.Amount);
        foreach (var limb in LimbSwing.LimbNames) Assert.Equal(0f, Pitch(swing, limb), 3);
    }

    [Fact]
    public void A_seated_figure_is_left_with_straight_limbs()
    {
        using var kit = new KitWorld();
        var (walker, swing) = Figure(kit);
        kit.World.Input.SetKey(Key.W, true);
        kit.Seconds(0.6f);
        // No frame runs after this call, so the limbs must be straightened by the deactivation
        // itself. It is the parent that is switched off, and the swing on its child has to
        // respond.
        walker.GameObject.SetActive(false);
        foreach (var limb in LimbSwing.LimbNames) Assert.Equal(Quaternion.Identity, swing.Transform.FindChild(limb)!.LocalRotation);
    }
}
