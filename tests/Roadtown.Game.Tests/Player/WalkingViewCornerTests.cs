using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;
using Roadtown.Kits.Cameras;

namespace Roadtown.Game.Tests.Player;

public sealed class WalkingViewCornerTests
{
    /// <summary>Turning the view or on the keys alone, round the nearest and the next building corner with open pavement.</summary>
    public static TheoryData<bool, int> Ways => new() { { true, 0 }, { false, 0 }, { true, 1 }, { false, 1 } };

    /// <summary>
    /// The character walks along a building of the day city and round its corner, either turning the view towards
    /// where it goes as a player with the mouse would, or on the keys alone (on, then sideways round the corner while
    /// the view keeps its heading). The building never stands between the walking camera and the character, and the
    /// character stays inside the picture.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ways))]
    public void Walking_round_a_building_corner_the_character_stays_in_view(bool turningTheView, int which)
    {
        var run = new CityRun();
        var (corner, along, round) = BuildingCorners(run.World, run.Character.Transform.Position).ElementAt(which);
        var start = corner - along * 9f;
        var turn = corner + along * 1.3f;
        var end = turn + round * 9f;

        run.Character.Transform.SetPositionAndRotation(start with { Y = 0.02f }, Quaternion.Identity);
        run.Character.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        run.WalkingView.Yaw = Degrees(along);
        run.Frames(1);

        var hidden = new List<string>();
        var right = new Vector3(along.Z, 0, -along.X);
        var side = Vector3.Dot(round, right) > 0 ? Key.D : Key.A;
        bool rounding = false;
        run.Hold(Key.W, true);
        for (int i = 0; i < run.Host.FramesFor(14f); i++)
        {
            var at = run.Character.Transform.Position;
            float toTurn = new Vector2(turn.X - at.X, turn.Z - at.Z).Length();
            if (!rounding && (turningTheView ? toTurn < 0.5f : Vector3.Dot(at - turn, along) > -0.3f))
            {
                rounding = true;
                if (!turningTheView)
                {
                    run.Hold(Key.W, false);
                    run.Hold(side, true);
                }
            }
            if (turningTheView) run.WalkingView.Yaw = Degrees(rounding ? end - at : turn - at);
            run.Host.StepFrame();
            if (Blocker(run) is string blocker) hidden.Add($"{blocker} at {run.Character.Transform.Position}");
            else if (!InPicture(run)) hidden.Add($"out of the picture at {run.Character.Transform.Position}");
            if (Vector3.Dot(run.Character.Transform.Position - end, round) > 0f) break;
        }
        run.Hold(Key.W, false);
        run.Hold(side, false);

        Assert.True(Vector3.Dot(run.Character.Transform.Position - turn, round) > 6f, $"the character got round the corner (stopped at {run.Character.Transform.Position}, corner {corner})");
        Assert.True(hidden.Count == 0, $"{hidden.Count} frames hid the character: {string.Join("; ", hidden.Take(5))}");
    }

    /// <summary>
    /// What solid (or camera-only roof) stands between the walking camera and the character's head, if anything, looked
    /// for both ways along the sight line so a camera inside a building counts too.
    /// </summary>
    private static string? Blocker(CityRun run)
    {
        var eye = run.WalkingView.Transform.Position;
        var head = run.Character.Transform.Position + Vector3.UnitY * 1.6f;
        return FirstShape(run, eye, head, 0.4f) ?? FirstShape(run, head, eye, 0.05f);
    }

    /// <summary>Whether the character's head is inside the walking camera's picture (16:9), clear of its edges.</summary>
    private static bool InPicture(CityRun run)
    {
        var view = run.WalkingView.Transform;
        float half = MathF.Tan(run.WalkingView.GetComponent<Camera>()!.FieldOfView * 0.5f * MathF.PI / 180f) * 0.8f;
        foreach (float y in new[] { 1.6f })
        {
            var d = run.Character.Transform.Position + Vector3.UnitY * y - view.Position;
            float z = Vector3.Dot(d, view.Forward);
            if (!(z > 0.1f) || MathF.Abs(Vector3.Dot(d, view.Up) / z) > half || MathF.Abs(Vector3.Dot(d, view.Right) / z) > half * 16f / 9f) return false;
        }
        return true;
    }

    private static string? FirstShape(CityRun run, Vector3 from, Vector3 to, float shortOfEnd)
    {
        var line = to - from;
        float length = line.Length() - shortOfEnd;
        if (!(length > 0.05f)) return null;
        var hits = new List<RaycastHit>();
        run.World.Physics.RaycastAll(from, Vector3.Normalize(line), length, hits, includeTriggers: true);
        foreach (var hit in hits)
        {
            var c = hit.Collider;
            if (c.Transform.Root == run.Character.Transform.Root) continue;
            if (c.IsTrigger && c.GameObject.GetComponent<CameraBlocker>() == null) continue;
            return $"'{c.GameObject.Name}'";
        }
        return null;
    }

    /// <summary>
    /// The corners of buildings near <paramref name="near"/>, nearest first, with open pavement round them: each corner's
    /// ground point 1.3 m out from both faces, the way along the first face towards it, and the way round it along the second.
    /// </summary>
    private static IEnumerable<(Vector3 Corner, Vector3 Along, Vector3 Round)> BuildingCorners(World world, Vector3 near)
    {
        var buildings = world.FindComponents<BoxCollider>()
            .Where(b => !b.IsTrigger && b.AttachedBody == null && b.GameObject.Name is "Shop" or "House")
            .Select(b => b.WorldBounds)
            .Where(b => b.Max.Y - b.Min.Y > 4f && b.Max.X - b.Min.X > 6f && b.Max.Z - b.Min.Z > 6f)
            .OrderBy(b => Vector3.Distance(((b.Min + b.Max) / 2) with { Y = 0 }, near with { Y = 0 }));
        foreach (var (min, max) in buildings)
        {
            foreach (var (sx, sz) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
            {
                var corner = new Vector3(sx < 0 ? min.X : max.X, 0, sz < 0 ? min.Z : max.Z);
                var outX = new Vector3(sx, 0, 0);
                var outZ = new Vector3(0, 0, sz);
                foreach (var (along, normal) in new[] { (outZ, outX), (outX, outZ) })
                {
                    var path = corner + normal * 1.3f;
                    var start = path - along * 9f;
                    var turn = path + along * 1.3f;
                    var end = turn - normal * 9.5f - normal * 1.3f;
                    if (Open(world, start, turn) && Open(world, turn, end) && Open(world, turn + along * 2f, turn) && Open(world, start + normal * 4f, turn + normal * 4f))
                        yield return (path, along, -normal);
                }
            }
        }
    }

    private static bool Open(World world, Vector3 from, Vector3 to)
    {
        var line = to - from;
        foreach (float y in new[] { 0.5f, 1.6f, 3f })
        {
            if (world.Physics.Raycast(from + Vector3.UnitY * y, Vector3.Normalize(line), line.Length(), out _)) return false;
            if (world.Physics.Raycast(to + Vector3.UnitY * y, -Vector3.Normalize(line), line.Length(), out _)) return false;
        }
        return true;
    }

    private static float Degrees(Vector3 way) => MathF.Atan2(way.X, way.Z) * 180f / MathF.PI;
}
