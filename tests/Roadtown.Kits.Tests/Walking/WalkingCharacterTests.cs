/*
 * Moves a walking figure by keys, by a jump call or by a touch pad, and checks its position,
 * heading and speed. Figure builds the player with a rigidbody on the root and a capsule on a
 * child, and PadAt adds a canvas with a pad that a test connects through MovePad. Input persists
 * between frames, so a key or pointer button stays down until the test releases it.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Physics;
using Roadtown.Kits.Tests.Fixtures;
using Roadtown.Kits.Walking;

namespace Roadtown.Kits.Tests.Walking;

public sealed class WalkingCharacterTests
{
    private static WalkingCharacter Figure(KitWorld kit, Vector3 at)
    {
        WalkingCharacter walker = null!;
        kit.World.Build(() =>
        {
            var player = kit.World.CreateObject("Player");
            player.Tag = "Player";
            player.Transform.Position = at;
            player.Add<Rigidbody>(b => { b.Mass = 70; b.FreezeTilt = true; });
            walker = player.Add<WalkingCharacter>();
            var collider = kit.World.CreateObject("Player_Collider", player);
            collider.Tag = "Player";
            // A height of 1.8 centred at 0.9 puts the bottom of the capsule at the root's origin,
            // so a grounded figure stands at y near 0.
            collider.Add<CapsuleCollider>(c => { c.Radius = 0.35f; c.Height = 1.8f; c.Center = new Vector3(0, 0.9f, 0); });
        });
        return walker;
    }

    [Fact]
    public void The_keys_make_the_figure_run_forward_and_face_its_way()
    {
        using var kit = new KitWorld();
        var walker = Figure(kit, Vector3.Zero);
        kit.World.Input.SetKey(Key.D, true);
        kit.Seconds(2);
        var body = walker.GameObject.GetComponent<Rigidbody>()!;
        Assert.InRange(body.Velocity.X, walker.RunSpeed * 0.95f, walker.RunSpeed * 1.05f);
        Assert.InRange(walker.Transform.Position.X, 10f, 14f);
        // D runs along positive x, which is a yaw of 90 degrees.
        Assert.InRange(walker.Transform.EulerAngles.Y, 85f, 95f);
        Assert.InRange(walker.Transform.Position.Y, -0.1f, 0.1f);
    }

    [Fact]
    public void Walls_stop_the_figure()
    {
        using var kit = new KitWorld();
        kit.Wall("House", new Vector3(0, 5, 8), new Vector3(20, 10, 4));
        var walker = Figure(kit, Vector3.Zero);
        kit.World.Input.SetKey(Key.W, true);
        kit.Seconds(4);
        // The wall is 4 deep around z = 8, so its near face is at z = 6. The capsule's radius of
        // 0.35 stops the figure's centre at about 5.65, just inside the upper bound.
        Assert.InRange(walker.Transform.Position.Z, 4f, 5.7f);
    }

    [Fact]
    public void A_deactivated_figure_stands_still_and_starts_from_rest_again()
    {
        using var kit = new KitWorld();
        var walker = Figure(kit, Vector3.Zero);
        kit.World.Input.SetKey(Key.W, true);
        kit.Seconds(1);
        // W stays held during the inactive second, so the figure must stand still despite the
        // input. It is released before reactivation, so any speed left afterwards would come from
        // the earlier run.
        walker.GameObject.SetActive(false);
        var at = walker.Transform.Position;
        kit.Seconds(1);
        Assert.Equal(at, walker.Transform.Position);
        kit.World.Input.SetKey(Key.W, false);
        walker.GameObject.SetActive(true);
        kit.Frames(1);
        Assert.True(walker.GameObject.GetComponent<Rigidbody>()!.Velocity.Length() < 1f);
    }

    [Fact]
    public void Jumping_works_on_the_ground_only()
    {
        using var kit = new KitWorld();
        var walker = Figure(kit, Vector3.Zero);
        // Gives the figure time to settle, since a jump needs ground contact.
        kit.Seconds(0.5f);
        walker.Jump();
        kit.Seconds(0.2f);
        float up = walker.Transform.Position.Y;
        Assert.True(up > 0.5f, $"height {up}");
        walker.Jump();
        kit.Seconds(0.1f);
        // The figure may still be rising from the first jump, so the limit allows 0.6 of further
        // height and fails only on a fresh push.
        Assert.True(walker.Transform.Position.Y < up + 0.6f, "no jump in the air");
        kit.Seconds(2f);
        Assert.InRange(walker.Transform.Position.Y, -0.1f, 0.1f);
    }

    [Fact]
    public void Half_a_pad_deflection_walks()
    {
        using var kit = new KitWorld();
        var walker = Figure(kit, Vector3.Zero);
        var pad = PadAt(kit, new Vector2(200, 500));
        walker.MovePad = pad;
        var input = kit.World.Input;
        input.MovePointer(new Vector2(200, 500));
        input.SetPointerButton(true);
        // The press has to be seen at the pad's centre for one frame before the pointer moves, so
        // that the move counts as a drag from there.
        kit.Frames(1);
        input.MovePointer(new Vector2(200, 455));
        kit.Seconds(1);
        // Dragging by 45 towards smaller screen y gives a positive Value.Y of about half, so up on
        // the screen means forward.
        Assert.InRange(pad.Value.Y, 0.45f, 0.55f);
        // The pad scales the speed: around half deflection asks for 60 to 75 percent of WalkSpeed.
        Assert.InRange(walker.DesiredSpeed, walker.WalkSpeed * 0.6f, walker.WalkSpeed * 0.75f);
        input.SetPointerButton(false);
        kit.Frames(2);
        Assert.Equal(Vector2.Zero, pad.Value);
        Assert.Equal(0f, walker.DesiredSpeed);
    }

    internal static Roadtown.Kits.Controls.TouchPad PadAt(KitWorld kit, Vector2 centre)
    {
        Roadtown.Kits.Controls.TouchPad pad = null!;
        kit.World.Build(() =>
        {
            var canvas = kit.World.CreateObject("Canvas");
            canvas.Add<Roadtown.Engine.Ui.Canvas>();
            var obj = kit.World.CreateObject("Pad", canvas);
            // The offset is the corner, so half the size is taken off the centre: a centre of
            // (200, 500) gives a pad from (100, 400) to (300, 600).
            obj.Add<Roadtown.Engine.Ui.UiRect>(r => { r.Anchor(0, 0); r.Offset = centre - new Vector2(100, 100); r.Size = new Vector2(200, 200); });
            obj.Add<Roadtown.Engine.Ui.Image>();
            pad = obj.Add<Roadtown.Kits.Controls.TouchPad>();
        });
        return pad;
    }
}
