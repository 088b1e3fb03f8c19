/*
 * Places a marker under a track that carries a TiltIndicator, sets the device tilt, runs one frame
 * and compares the marker's offset. The expected offset is tilt / FullTilt * Travel, held within
 * plus or minus Travel: 0.3 / 0.6 * 100 gives 50, and a tilt of 2 stops at 100. NaN must leave the
 * marker centred. The starting y of 3 must survive, since only x may move.
 */
using System.Numerics;
using Roadtown.Engine.Ui;
using Roadtown.Kits.Controls;
using Roadtown.Kits.Tests.Fixtures;

namespace Roadtown.Kits.Tests.Controls;

public sealed class TiltIndicatorTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 50f)]
    [InlineData(-0.6f, -100f)]
    [InlineData(2f, 100f)]
    [InlineData(float.NaN, 0f)]
    public void The_marker_slides_with_the_sideways_tilt_and_stops_at_the_ends(float tilt, float offset)
    {
        using var kit = new KitWorld();
        UiRect marker = null!;
        kit.World.Build(() =>
        {
            var canvas = kit.World.CreateObject("Canvas");
            canvas.Add<Canvas>();
            var track = kit.World.CreateObject("Track", canvas);
            track.Add<UiRect>();
            marker = kit.World.CreateObject("Marker", track).Add<UiRect>(r => r.Offset = new Vector2(0, 3));
            track.Add<TiltIndicator>(t => { t.Marker = marker; t.Travel = 100f; t.FullTilt = 0.6f; });
        });
        kit.World.Input.Acceleration = new Vector3(tilt, 0, 0);
        kit.Frames(1);
        Assert.Equal(new Vector2(offset, 3), marker.Offset, new Vector2Tolerance(0.01f));
    }

    private sealed class Vector2Tolerance(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash, which only a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
