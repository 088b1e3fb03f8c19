/*
 * Pins down the conventions of the view and projection matrices by sending known world points
 * through them. +X must land on the right and +Y at the top for a camera looking along +Z, depth
 * must grow with distance, and the game's front faces must arrive counter-clockwise. A flipped
 * sign in either matrix would mirror the picture or cull the wrong faces.
 */
using System.Numerics;
using Roadtown.Desktop.Rendering;
using Roadtown.Engine.Mathematics;

namespace Roadtown.Desktop.Tests.Rendering;

public sealed class GlMatricesTests
{
    private static Matrix4x4 ViewProjection(ViewParameters v) => GlMatrices.View(v) * GlMatrices.Projection(v);

    private static ViewParameters Looking(float yawDegrees, Vector3? position = null, bool orthographic = false) =>
        new(position ?? Vector3.Zero, Euler.FromDegrees(0, yawDegrees, 0), 60, 0.1f, 500, 16f / 9f, orthographic, 20);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Right_of_a_camera_looking_along_plus_z_is_plus_x_on_screen(bool orthographic)
    {
        var vp = ViewProjection(Looking(0, orthographic: orthographic));
        var right = GlMatrices.ToDevice(new Vector3(2, 0, 10), vp);
        var left = GlMatrices.ToDevice(new Vector3(-2, 0, 10), vp);
        var up = GlMatrices.ToDevice(new Vector3(0, 2, 10), vp);
        Assert.True(right.X > 0, $"+X lands at {right.X}");
        Assert.True(left.X < 0);
        Assert.True(up.Y > 0);
        // Device depth follows the OpenGL range of -1 to 1, not 0 to 1.
        Assert.InRange(right.Z, -1, 1);
    }

    [Fact]
    public void A_positive_yaw_turns_the_view_to_the_right()
    {
        // after turning right by 90 degrees the camera looks along +X: a point ahead on +X is centred, +Z is on its left
        var vp = ViewProjection(Looking(90));
        var ahead = GlMatrices.ToDevice(new Vector3(10, 0, 0), vp);
        // Kept 10 m ahead on +X because a point at (0, 0, 5) would lie in the plane of the eye,
        // where w is zero and the divide fails.
        var formerlyAhead = GlMatrices.ToDevice(new Vector3(10, 0, 5), vp);
        Assert.Equal(0f, ahead.X, 3);
        Assert.True(formerlyAhead.X < 0);
    }

    [Fact]
    public void Depth_grows_with_distance_and_points_behind_are_outside()
    {
        var vp = ViewProjection(Looking(0, new Vector3(0, 0, -5)));
        var near = GlMatrices.ToDevice(new Vector3(0, 0, 0), vp);
        var far = GlMatrices.ToDevice(new Vector3(0, 0, 100), vp);
        Assert.True(far.Z > near.Z);
        // Looks at w before the divide, since dividing by a negative w can bring a point behind
        // the eye back into the visible range. Here the point is 15 m behind the eye.
        var behind = Vector4.Transform(new Vector4(0, 0, -20, 1), vp);
        Assert.True(behind.W < 0);
    }

    [Fact]
    public void Triangles_in_the_game_winding_reach_gl_counter_clockwise_so_they_face_the_camera()
    {
        var vp = ViewProjection(Looking(0));
        // facing the camera (outward normal -Z) with cross(b - a, c - a) pointing inwards (+Z): the game's front face
        var a = GlMatrices.ToDevice(new Vector3(-1, -1, 5), vp);
        var b = GlMatrices.ToDevice(new Vector3(1, -1, 5), vp);
        var c = GlMatrices.ToDevice(new Vector3(0, 1, 5), vp);
        // Twice the signed area on screen, positive for counter-clockwise with y up. The world
        // corners give 2 * 2 - 0 * 1 = 4, and the projection must keep that sign.
        float area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        Assert.True(area > 0, "GL sees it counter-clockwise, so it is a front face");
    }
}
