/*
 * Checks the polygon of screen that SkyRegion.Corners gives for drawing the sky, in coordinates
 * from -1 to 1 with y upwards. Looking builds a view, Region keeps the corners that were written,
 * and Inside tests points against them. The broad test casts a ray through a grid of screen points
 * and compares its slope with the polygon.
 */
using System.Numerics;
using Roadtown.Desktop.Rendering;

namespace Roadtown.Desktop.Tests.Rendering;

public sealed class SkyRegionTests
{
    /// <summary>
    /// Positive pitch looks down. The fixed yaw of 0.4 keeps the view off the world axes.
    /// </summary>
    private static ViewParameters Looking(float pitchDegrees, float rollDegrees = 0, bool orthographic = false) =>
        new(Vector3.Zero, Quaternion.CreateFromYawPitchRoll(0.4f, pitchDegrees * MathF.PI / 180f, rollDegrees * MathF.PI / 180f), 60f, 0.3f, 1000f,
            16f / 9f, orthographic, 80f);

    private static Vector2[] Region(in ViewParameters view)
    {
        // Cutting the four-cornered screen along one horizon line leaves at most five corners;
        // Corners returns how many it wrote, and zero gives an empty region.
        var corners = new Vector2[5];
        return corners[..SkyRegion.Corners(view, corners)];
    }

    [Fact]
    public void Looking_level_the_sky_takes_the_upper_half_and_a_little_under_the_horizon()
    {
        var region = Region(Looking(0));
        Assert.Equal(4, region.Length);
        float lowest = region.Min(c => c.Y);
        Assert.InRange(lowest, -0.2f, -0.01f);
        Assert.Equal(1f, region.Max(c => c.Y));
        Assert.Equal(-1f, region.Min(c => c.X));
        Assert.Equal(1f, region.Max(c => c.X));
    }

    /// <summary>
    /// The view is 60 degrees high, so at a pitch of 60 its upper edge still looks 30 degrees under
    /// the horizon, and at -60 its lower edge looks 30 degrees above.
    /// </summary>
    [Theory]
    [InlineData(-60f, false)] // pitched up: all sky
    [InlineData(60f, true)]   // pitched down, steeper than half the view: no sky
    public void Looking_far_up_or_down_the_sky_takes_all_or_nothing(float pitch, bool none)
    {
        var region = Region(Looking(pitch));
        if (none)
        {
            Assert.Empty(region);
            return;
        }
        Assert.Equal(4, region.Length);
        Assert.All(region, c => Assert.Equal(1f, MathF.Abs(c.X)));
        Assert.All(region, c => Assert.Equal(1f, MathF.Abs(c.Y)));
    }

    [Theory]
    [InlineData(5f, 20f)]
    [InlineData(-10f, -35f)]
    [InlineData(15f, 0f)]
    public void The_region_holds_every_point_that_sees_the_sky_and_none_well_under_the_horizon(float pitch, float roll)
    {
        var view = Looking(pitch, roll);
        var region = Region(view);
        // Half of the 60 degree view is 30 degrees, or pi / 6; the width follows from the aspect.
        float tanY = MathF.Tan(MathF.PI / 6), tanX = tanY * view.Aspect;
        for (float x = -1; x <= 1.001f; x += 0.1f)
        {
            for (float y = -1; y <= 1.001f; y += 0.1f)
            {
                var ray = Vector3.Normalize(x * tanX * view.Right + y * tanY * view.Up + view.Forward);
                if (ray.Y >= 0) Assert.True(Inside(region, new Vector2(x, y)), $"({x}, {y}) sees the sky but lies outside");
                // Rays between the horizon and three margins under it are not judged, since the
                // region may reach a little below the horizon.
                if (ray.Y < -3 * SkyRegion.Margin) Assert.False(Inside(region, new Vector2(x, y)), $"({x}, {y}) looks at the ground but lies inside");
            }
        }
    }

    private static bool Inside(Vector2[] polygon, Vector2 p)
    {
        if (polygon.Length < 3) return false;
        float sign = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            float cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            // A point on an edge, or nearly so, counts as inside, so rounding at the screen's
            // border does not fail the test.
            if (MathF.Abs(cross) < 1e-4f) continue;
            // The first clear side sets the sign, so the corners may run either way round; a point
            // on differing sides lies outside.
            if (sign == 0) sign = MathF.Sign(cross);
            else if (MathF.Sign(cross) != sign) return false;
        }
        return true;
    }

    [Fact]
    public void A_map_looking_straight_down_has_no_sky()
    {
        Assert.Empty(Region(new ViewParameters(new Vector3(0, 150, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2), 60f, 1f, 200f, 1f, true, 80f)));
    }
}
