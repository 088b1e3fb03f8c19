/*
 * Builds one stadium for each region of stadium cells that LandmarkRegions finds. Add sizes the
 * pitch first, from the room left once stands, track and margin are taken off, and the other
 * positions follow from that size. Stand and Floodlight each place one piece, given its foot on
 * the ground and, for the lights, the centre to face. Changing a constant therefore shifts the
 * whole layout together.
 */
using System.Numerics;
using Roadtown.Content.City.Layout;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.City.Scenery;

/// <summary>The stadium: a striped pitch inside four sloping stands with open corners, and a floodlight at each corner.</summary>
internal static class StadiumBuilder
{
    private const float StandDepth = 12f;
    private const float StandHeight = 12f;
    private const float Gap = 2f;

    public static void Build(SceneryKit kit)
    {
        foreach (var rect in LandmarkRegions.Of(kit.Layout, CellKind.Stadium)) Add(kit, kit.Layout.RectBounds(rect));
    }

    private static void Add(SceneryKit kit, WorldRect area)
    {
        var group = kit.Group("Landmarks");
        bool alongX = area.Width >= area.Depth;
        // Each side gives up 16 m: 12 for the stand, 2 for the track and 2 of margin. An area of
        // 120 by 90 m leaves 58 m for the short side, and the long side is min(89.9, 88) = 88 m.
        float room = MathF.Min(area.Width, area.Depth) - 2f * (StandDepth + Gap + 2f);
        float pitchShort = MathF.Min(68f, room);
        float pitchLong = MathF.Min(pitchShort * 1.55f, MathF.Max(area.Width, area.Depth) - 2f * (StandDepth + Gap + 2f));
        float pitchX = alongX ? pitchLong : pitchShort;
        float pitchZ = alongX ? pitchShort : pitchLong;
        var c = area.Centre;

        var pitch = kit.Materials.Textured(CityPalette.ParkGrass, "stripes", new Vector2(alongX ? 4f : 1f, alongX ? 1f : 4f));
        kit.Shape(Mesh.Plane, "Stadium_Pitch", group, c with { Y = SurfaceLevel.Marking }, new Vector3(pitchX, 1f, pitchZ), pitch);
        var track = kit.Materials.Plain(Color.Hex("#b5563c"));
        // The track is a larger plane lying 2 mm below the pitch, so just its 2 m border shows.
        kit.Shape(Mesh.Plane, "Stadium_Track", group, c with { Y = SurfaceLevel.Cover }, new Vector3(pitchX + 2 * Gap, 1f, pitchZ + 2 * Gap), track);

        var seats = kit.Materials.Textured(Color.Hex("#2f5f9e"), "stripes", new Vector2(1f, 10f));
        float offX = pitchX / 2f + Gap + StandDepth / 2f;
        float offZ = pitchZ / 2f + Gap + StandDepth / 2f;
        // Each stand is as long as the track beside it, which leaves the corners open. The wedge
        // is high on its local -Z side, so the stand at +Z is turned by 180 degrees and the one at
        // -Z by none.
        Stand(kit, group, c + new Vector3(0, 0, offZ), pitchX + 4f, 180f, seats);
        Stand(kit, group, c - new Vector3(0, 0, offZ), pitchX + 4f, 0f, seats);
        Stand(kit, group, c + new Vector3(offX, 0, 0), pitchZ + 4f, 270f, seats);
        Stand(kit, group, c - new Vector3(offX, 0, 0), pitchZ + 4f, 90f, seats);

        // This puts the masts 1 m inside the outer line of the stands, in the open corners.
        float cornerX = offX + StandDepth / 2f - 1f, cornerZ = offZ + StandDepth / 2f - 1f;
        foreach (var (sx, sz) in new[] { (1f, 1f), (1f, -1f), (-1f, 1f), (-1f, -1f) })
            Floodlight(kit, group, c + new Vector3(sx * cornerX, 0, sz * cornerZ), c);
    }

    /// <summary>A stand rising away from the pitch; yaw turns its high back outward.</summary>
    private static void Stand(SceneryKit kit, GameObject group, Vector3 foot, float length, float yaw, Material seats)
    {
        var stand = kit.Shape(Mesh.Wedge, "Stadium_Stand", group, foot + new Vector3(0, StandHeight / 2f, 0), new Vector3(length, StandHeight, StandDepth), seats, yaw);
        SceneryKit.Solid(stand);
    }

    private static void Floodlight(SceneryKit kit, GameObject group, Vector3 foot, Vector3 pitchCentre)
    {
        const float height = 28f;
        SceneryKit.Solid(kit.Shape(Mesh.Cylinder, "Stadium_FloodlightMast", group, foot + new Vector3(0, height / 2f, 0), new Vector3(0.9f, height, 0.9f), kit.Materials.Plain(CityPalette.Metal)));
        var toward = Vector3.Normalize(pitchCentre - foot);
        // Atan2 takes X first because yaw 0 points along +Z. The box is thin along its own Z, so
        // its broad 6 by 3 m face looks at the pitch.
        float yaw = MathF.Atan2(toward.X, toward.Z) * 180f / MathF.PI;
        var lamp = kit.Box("Stadium_Floodlight", group, foot + new Vector3(0, height + 1.5f, 0), new Vector3(6f, 3f, 0.8f), kit.Materials.NightGlow(CityPalette.White, 1f), yaw);
        SceneryKit.Flare(lamp, CityPalette.White, 5f, nightOnly: true, brightness: 1.5f);
    }
}
