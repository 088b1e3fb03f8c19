using System.Numerics;

namespace Roadtown.Content.City.Layout;

/// <summary>
/// The centre line of one traffic lane of a segment, from the edge of the junction it leaves to the edge of the
/// junction it enters. Traffic keeps right: <see cref="Forward"/> lanes run from the segment's From junction to its To
/// junction. Lane 0 is next to the centre line, the highest index runs along the kerb.
/// </summary>
public sealed record RoadLane(int Segment, bool Forward, int Index, Vector3 Start, Vector3 End)
{
    public Vector3 Direction => Length > 0 ? Vector3.Normalize(End - Start) : Vector3.Zero;

    public float Length => Vector3.Distance(Start, End);

    /// <summary>The point at fraction <paramref name="t"/> (0..1) along the lane.</summary>
    public Vector3 PointAt(float t) => Vector3.Lerp(Start, End, Math.Clamp(t, 0f, 1f));
}
