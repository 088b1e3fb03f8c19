using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Roadtown.Desktop.Rendering.Geometry;
using Roadtown.Engine.Core;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Rendering;
using EngineCamera = Roadtown.Engine.Rendering.Camera;
using EngineColor = Roadtown.Engine.Rendering.Color;
using Material = Raylib_cs.Material;

namespace Roadtown.Desktop.Rendering;

/// <summary>
/// Draws the world's 3-D scene: the live camera over the whole window, then each secondary camera (minimap)
/// into its own rectangle through a render texture. Scenery is merged per ground cell and uploaded once;
/// moving objects draw one cached GPU mesh per primitive, culled against the view.
/// </summary>
internal sealed class SceneRenderer
{
    private readonly SurfaceShaders _shaders;
    private readonly TextureLibrary _textures;
    private readonly FlarePainter _flares = new();
    private readonly ParticlePainter _particles = new();
    private readonly RasterHandOff _handOff = new(GlFunctions.Flush);
    private readonly StaticSceneryTracker _scenery = new();
    private readonly SceneryAhead _ahead;
    private readonly GpuMesh?[] _primitives = new GpuMesh?[Enum.GetValues<MeshKind>().Length];
    private readonly List<GpuMesh> _customMeshes = new();
    private readonly Dictionary<EngineCamera, CopiedRenderTexture> _targets = new();
    private readonly Dictionary<EngineCamera, SceneryGatherer> _gatherers = new();
    private readonly List<StaticBatch> _removed = new();
    private readonly List<StaticBatch> _added = new();
    private readonly List<(MeshRenderer Renderer, float Distance)> _transparent = new();
    private readonly List<EngineCamera> _secondary = new();
    private readonly List<MeshRenderer> _direct = new();
    private PlannedView? _plan;
    private readonly Vector2[] _skyCorners = new Vector2[5];
    private readonly SceneryDrawer _sceneryDrawer;
    private readonly DynamicBatcher _dynamic = new();
    private readonly OcclusionBuffer _occlusion = new();
    private readonly DetailChoice _detail = new();
    private float[] _occluderKeys = Array.Empty<float>();
    private int[] _occluderOrder = Array.Empty<int>();

    /// <summary>The blocks nearest the eye, up to this many and this far (metres), hide what is behind them.</summary>
    public const int MaxOccluders = 64;
    public const float OccluderRange = 300f;
    private SceneryDraw[] _draws = Array.Empty<SceneryDraw>();
    private double[] _drawKeys = Array.Empty<double>();
    private int _drawCount;
    private long _frames;
    private Material _material;
    private ScreenTint _tint;

    /// <summary>Small scenery further than this is not drawn (metres).</summary>
    public const float DetailDistance = 400f;

    public SceneRenderer(ILog log)
    {
        _material = Raylib.LoadMaterialDefault();
        _shaders = new SurfaceShaders(_material.Shader);
        if (!_shaders.IsLit) log.Warn("The lighting shaders did not compile on this GL driver; the scene is drawn unlit.");
        _textures = new TextureLibrary(log);
        _sceneryDrawer = new SceneryDrawer(_shaders);
        _ahead = new SceneryAhead(log);
        foreach (var kind in Enum.GetValues<MeshKind>())
        {
            if (kind != MeshKind.Custom) _primitives[(int)kind] = GpuMesh.Upload(PrimitiveBuilder.For(kind));
        }
    }

    public RenderCounters Counters { get; } = new();

    /// <summary>How the scenery of the last scene opened from a loading screen was made ahead; null before any.</summary>
    public string? SceneryAheadSummary => _ahead.LastSummary;

    /// <summary>How long each part of the last frame's scene took.</summary>
    public ScenePartTimes Times { get; } = new();

    /// <summary>False when the GL driver refused the lighting shaders and the scene is drawn unlit.</summary>
    public bool IsLit => _shaders.IsLit;

    /// <summary>Brings the merged scenery up to date, then draws every camera. Call between BeginDrawing and the UI.</summary>
    /// <param name="tint">A colour laid over the whole picture (the dim behind a modal panel), worked into the drawing.</param>
    public void Render(World world, int screenWidth, int screenHeight, ScreenTint tint = default)
    {
        _tint = tint;
        Counters.Reset();
        Times.Reset();
        _handOff.ResetCount();
        bool sceneryChanged = UpdateScenery(world);
        Times.Lap(ScenePart.Scenery);
        var lighting = world.Lighting;

        _secondary.Clear();
        var cameras = world.Rendering.Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (!c.IsFullScreen && c.IsActiveAndEnabled) _secondary.Add(c);
        }
        _secondary.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        // last frame's map pictures are finished by now (the frame has been shown): copying them waits for nothing
        foreach (var rt in _targets.Values) rt.TakePendingCopy();
        _frames++;
        Times.Lap(ScenePart.Maps);

        var main = world.Rendering.MainCamera;
        if (main == null || !main.IsActiveAndEnabled)
        {
            Raylib.ClearBackground(GpuMesh.ToRaylib(_tint.Apply(lighting.Sky)));
        }
        else
        {
            var view = ViewOf(main, screenWidth, screenHeight);
            world.Audio.ListenerPosition = view.Position;
            Sky(lighting, main.ClearColor, _tint);
            bool planned = TakePlan(world, main, screenWidth, screenHeight, sceneryChanged);
            DrawView(world, view, screenHeight, main.ClearColor == null, GathererFor(main), timed: true, planned);
        }
        _plan = null;
        Times.Skip();
        foreach (var c in _secondary)
        {
            // a camera drawing every few frames keeps its last picture in between
            if (c.RenderEvery > 1 && _frames % c.RenderEvery != 0 && _targets.ContainsKey(c)) continue;
            RenderToTarget(world, c, screenWidth, screenHeight);
        }
        DropUnusedTargets();
        Times.Lap(ScenePart.Maps);

        foreach (var c in _secondary)
        {
            if (!_targets.TryGetValue(c, out var rt)) continue;
            var dest = PixelRect(c.Viewport, screenWidth, screenHeight);
            Raylib.DrawTexturePro(rt.Texture, new Rectangle(0, 0, rt.Width, -rt.Height), dest, Vector2.Zero, 0, Raylib_cs.Color.White);
        }
        DropUnusedGatherers(main);
        Times.Lap(ScenePart.Rest);
        Counters.HandOffs = _handOff.HandOffs;
    }

    public void Unload()
    {
        _ahead.Release();
        foreach (var rt in _targets.Values) rt.Unload();
        _targets.Clear();
        foreach (var b in _scenery.Batches.Concat(_scenery.ParkedBatches)) (b.GpuData as GpuMesh)?.Unload();
        foreach (var m in _primitives) m?.Unload();
        foreach (var m in _customMeshes) m.Unload();
        foreach (var g in _gatherers.Values) g.Unload();
        _gatherers.Clear();
        _dynamic.Unload();
        _textures.Unload();
        _shaders.Unload();
    }

    public static ViewParameters ViewOf(EngineCamera camera, int width, int height)
    {
        var t = camera.Transform;
        return new ViewParameters(t.Position, t.Rotation, camera.FieldOfView, camera.Near, camera.Far,
            height > 0 ? (float)width / height : 1f, camera.Orthographic, camera.OrthographicSize);
    }

    public static Rectangle PixelRect(Vector4 viewport, int width, int height)
    {
        float x = Math.Clamp(viewport.X, 0, 1) * width;
        float y = Math.Clamp(viewport.Y, 0, 1) * height;
        float w = Math.Clamp(viewport.Z, 0, 1) * width;
        float h = Math.Clamp(viewport.W, 0, 1) * height;
        return new Rectangle(x, y, MathF.Max(1, w), MathF.Max(1, h));
    }

    private bool UpdateScenery(World world)
    {
        _removed.Clear();
        _added.Clear();
        // scenery made during a loading screen comes in the frame its scene opens, already uploaded
        var prepared = _ahead.Step(world);
        // the groups change without batches coming or going when a district's scenery is switched off or on again
        bool changed = _scenery.Update(world.Rendering, _removed, _added, prepared);
        foreach (var b in _removed) (b.GpuData as GpuMesh)?.Unload();
        foreach (var b in _added) b.GpuData ??= GpuMesh.Upload(b);
        if (prepared != null) _ahead.NoteUse(_scenery.UnitsReused);
        Counters.StaticBatches = _scenery.Batches.Count;
        Counters.StaticMembers = _scenery.MemberCount;
        return changed || _removed.Count > 0 || _added.Count > 0 || prepared != null;
    }

    private void RenderToTarget(World world, EngineCamera camera, int screenWidth, int screenHeight)
    {
        var rect = PixelRect(camera.Viewport, screenWidth, screenHeight);
        int w = Math.Max(1, (int)rect.Width), h = Math.Max(1, (int)rect.Height);
        if (_targets.TryGetValue(camera, out var rt) && !rt.Fits(w, h))
        {
            rt.Unload();
            _targets.Remove(camera);
        }
        if (!_targets.TryGetValue(camera, out rt))
        {
            rt = new CopiedRenderTexture(w, h);
            _targets[camera] = rt;
        }
        rt.Begin();
        Sky(world.Lighting, camera.ClearColor, _tint);
        DrawView(world, ViewOf(camera, w, h), h, camera.ClearColor == null, GathererFor(camera));
        // a new picture is copied at once so that it shows from its first frame; later ones are copied next frame
        if (rt.HasCopy) rt.EndLater();
        else rt.End();
    }

    /// <summary>The gathered scenery of a camera's view.</summary>
    private SceneryGatherer GathererFor(EngineCamera camera)
    {
        if (_gatherers.TryGetValue(camera, out var gather)) return gather;
        gather = new SceneryGatherer();
        _gatherers[camera] = gather;
        return gather;
    }

    /// <summary>Lets go of the gathered scenery of cameras no longer drawn.</summary>
    private void DropUnusedGatherers(EngineCamera? main)
    {
        if (_gatherers.Count <= _secondary.Count + (main != null ? 1 : 0)) return;
        foreach (var camera in _gatherers.Keys.ToList())
        {
            if (camera == main || _secondary.Contains(camera)) continue;
            _gatherers[camera].Unload();
            _gatherers.Remove(camera);
        }
    }

    private void DropUnusedTargets()
    {
        if (_targets.Count == _secondary.Count) return;
        foreach (var camera in _targets.Keys.ToList())
        {
            if (_secondary.Contains(camera)) continue;
            _targets[camera].Unload();
            _targets.Remove(camera);
        }
    }

    /// <summary>
    /// Clears the target; the sky's gradient is drawn later, behind the solid scene. Without a clear colour of the
    /// camera's own it clears to the gradient's horizon colour, which any uncovered pixel below the sky's region shows.
    /// </summary>
    private static void Sky(SceneLighting lighting, EngineColor? clear, ScreenTint tint)
    {
        Raylib.ClearBackground(GpuMesh.ToRaylib(tint.Apply(clear ?? SkyHorizon(lighting))));
    }

    /// <summary>
    /// The sky's gradient on the far plane over the part of the screen where sky can show (<see cref="SkyRegion"/>),
    /// drawn after the solid scene so that the depth test skips every pixel already covered: a software rasteriser
    /// then only fills the sky that shows. Its colour runs from the top of the screen to the bottom.
    /// </summary>
    private void SkyBehindScene(SceneLighting lighting, in ViewParameters view, ScreenTint tint)
    {
        int n = SkyRegion.Corners(view, _skyCorners);
        if (n == 0) return;
        var sky = lighting.Sky;
        var top = tint.Apply(sky.Scaled(lighting.Night ? 0.55f : 0.78f));
        var horizon = tint.Apply(SkyHorizon(lighting));
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableColorBlend();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        const float far = 0.99999f;
        Rlgl.Begin((int)DrawMode.Triangles);
        for (int i = 1; i + 1 < n; i++)
        {
            SkyCorner(_skyCorners[0], top, horizon, far);
            SkyCorner(_skyCorners[i], top, horizon, far);
            SkyCorner(_skyCorners[i + 1], top, horizon, far);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    /// <summary>The gradient's colour at the bottom of the screen.</summary>
    private static EngineColor SkyHorizon(SceneLighting lighting) => EngineColor.Lerp(lighting.Sky, EngineColor.White, lighting.Night ? 0.06f : 0.3f);

    private static void SkyCorner(Vector2 corner, EngineColor top, EngineColor horizon, float depth)
    {
        var c = GpuMesh.ToRaylib(EngineColor.Lerp(horizon, top, (corner.Y + 1) / 2));
        Rlgl.Color4ub(c.R, c.G, c.B, 255);
        Rlgl.Vertex3f(corner.X, corner.Y, depth);
    }

    private unsafe void DrawView(World world, in ViewParameters view, int heightPixels, bool drawSky, SceneryGatherer gather, bool timed = false, bool planned = false)
    {
        var lighting = world.Lighting;
        var viewMatrix = GlMatrices.View(view);
        var projection = GlMatrices.Projection(view);
        var frustum = Frustum.FromViewProjection(viewMatrix * projection);
        float coarseFrom = view.Orthographic
            ? LevelOfDetail.CoarseDistanceForOrthographic(view.OrthographicSize, heightPixels)
            : LevelOfDetail.CoarseDistanceFor(view.FieldOfViewDegrees, heightPixels);

        float focal = LevelOfDetail.Focal(view.FieldOfViewDegrees, heightPixels);
        float orthographicPerMetre = heightPixels / (2 * MathF.Max(view.OrthographicSize, 0.01f));

        Rlgl.DrawRenderBatchActive();
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(GlMatrices.ToRaylib(projection));
        Rlgl.SetMatrixModelView(GlMatrices.ToRaylib(viewMatrix));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        _shaders.SetScene(lighting, view.Position, _tint);
        if (!planned)
        {
            MarkOccluders(view, viewMatrix * projection, frustum);
            if (timed) Times.Lap(ScenePart.Occluders);
            CollectMoving(world, view, frustum, focal, orthographicPerMetre);
        }

        // opaque surfaces overwrite what they cover: no blending, and nearest first so that the depth test
        // spares the pixel work of what lies behind
        Rlgl.DisableColorBlend();
        foreach (var m in _direct) DrawDynamic(m, GpuFor(m.Mesh), m.Transform.WorldMatrix, lighting.Night);
        if (timed) Times.Lap(ScenePart.Moving);
        _sceneryDrawer.Begin();
        _sceneryDrawer.ResetCounts();
        _handOff.Submitted(_dynamic.Draw(_sceneryDrawer, big: false, timed ? Times : null));
        _sceneryDrawer.End();
        Counters.DrawCalls += _sceneryDrawer.DrawCalls;
        Counters.MergedMeshes += _dynamic.Merged;
        Counters.MergedVertices += _dynamic.MergedVertices;
        if (timed) Times.Lap(ScenePart.MovingDraw);

        // a planned view chose its opaque scenery with the rest of its plan
        if (!planned) ChooseScenery(frustum, view.Position, coarseFrom, transparent: false);
        GatherChosenScenery(lighting.Night, gather);
        _sceneryDrawer.Begin();
        _sceneryDrawer.ResetCounts();
        _handOff.Submitted(_dynamic.Draw(_sceneryDrawer, big: true));
        _sceneryDrawer.End();
        Counters.DrawCalls += _sceneryDrawer.DrawCalls;
        _handOff.HandOver();
        if (timed) Times.Lap(ScenePart.StaticDraw);
        Rlgl.EnableColorBlend();

        if (drawSky) SkyBehindScene(lighting, view, _tint);

        if (_transparent.Count > 0 || HasTransparentScenery())
        {
            Rlgl.DisableDepthMask();
            ChooseScenery(frustum, view.Position, coarseFrom, transparent: true);
            DrawChosenScenery(lighting.Night, farthestFirst: true);
            _transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
            foreach (var (m, _) in _transparent) DrawDynamic(m, GpuFor(m.Mesh), m.Transform.WorldMatrix, lighting.Night);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }

        _flares.Draw(world.Rendering.Flares, view, frustum, lighting.Night, _textures.Glow, _tint.Keep);
        Counters.Flares += _flares.Drawn;
        Counters.Beams += _flares.BeamsDrawn;
        _particles.Draw(world.Rendering.Particles, view, frustum, _textures.Particles, heightPixels, _tint.Keep);
        Counters.Particles += _particles.Drawn;
        Counters.DrawCalls += _particles.Batches;
        Raylib.EndMode3D();
        Rlgl.DrawRenderBatchActive();
        _handOff.HandOver();
        if (timed) Times.Lap(ScenePart.Rest);
    }

    /// <summary>
    /// Picks the moving meshes a view shows: merged into the moving batch, kept apart when see-through, or drawn on
    /// their own; nothing is drawn yet.
    /// </summary>
    private void CollectMoving(World world, in ViewParameters view, in Frustum frustum, float focal, float orthographicPerMetre)
    {
        var lighting = world.Lighting;
        var meshes = world.Rendering.MovingMeshes;
        _transparent.Clear();
        _direct.Clear();
        _dynamic.Begin();
        _detail.BeginView(frustum, _occlusion, view.Position, focal, view.Near, view.Orthographic, orthographicPerMetre, lighting.FogDensity);
        for (int i = 0; i < meshes.Count; i++)
        {
            var m = meshes[i];
            // the registry holds only enabled renderers, and static ones are merged scenery
            if (!m.Visible) continue;
            if (m.Detail != null && !_detail.Shows(m)) continue;
            var gpu = GpuFor(m.Mesh);
            var worldMatrix = m.Transform.WorldMatrix;
            var centre = worldMatrix.Translation;
            float radius = gpu.BoundingRadius * MatrixScale.Largest(worldMatrix);
            if (!frustum.IntersectsSphere(centre, radius)) { Counters.Culled++; continue; }
            float distance = Vector3.Distance(centre, view.Position);
            float perMetre = view.Orthographic ? orthographicPerMetre : ScreenDetail.PixelsPerMetre(focal, distance - radius, view.Near);
            if (radius * perMetre < ScreenDetail.MinPixelRadius) { Counters.TooSmall++; continue; }
            // the parts of a two-look object were looked for behind the blocks as a whole
            if (m.Detail == null && _occlusion.Hides(centre - new Vector3(radius), centre + new Vector3(radius))) { Counters.Occluded++; continue; }
            if (m.Material.Color.A < 0.999f)
            {
                _transparent.Add((m, distance * distance));
                continue;
            }
            var data = m.Mesh.Kind == MeshKind.Custom ? MeshDataCache.For(m.Mesh) : ScreenDetail.For(m.Mesh.Kind, worldMatrix, perMetre);
            if (DynamicBatcher.Takes(data))
            {
                bool textured = _textures.TryFor(m.Material.Texture, out var texture);
                var kind = SurfaceShaders.KindFor(textured, m.Material.EmitsAtNight, lighting.Night);
                _dynamic.Add(data, worldMatrix, m.Material, new SurfaceStyle(kind, StaticBatcher.NeedsPixelFog(radius)), texture, TwoSided(m.Mesh));
                continue;
            }
            _direct.Add(m);
        }
    }

    /// <summary>
    /// Works out, on the processor only, what the next frame's main view will draw (the blocks that hide, the moving
    /// meshes it shows, the chunks of scenery it draws), while the GL driver is still filling the last picture; the next <see cref="Render"/> uses it
    /// if nothing has changed since.
    /// </summary>
    public void PlanMainView(World world, int screenWidth, int screenHeight)
    {
        _plan = null;
        var main = world.Rendering.MainCamera;
        if (main == null || !main.IsActiveAndEnabled || screenWidth <= 0 || screenHeight <= 0) return;
        var view = ViewOf(main, screenWidth, screenHeight);
        var viewMatrix = GlMatrices.View(view);
        var projection = GlMatrices.Projection(view);
        var frustum = Frustum.FromViewProjection(viewMatrix * projection);
        float focal = LevelOfDetail.Focal(view.FieldOfViewDegrees, screenHeight);
        float orthographicPerMetre = screenHeight / (2 * MathF.Max(view.OrthographicSize, 0.01f));
        int culled = Counters.Culled, tooSmall = Counters.TooSmall, occluded = Counters.Occluded, occluders = Counters.Occluders;
        long start = Stopwatch.GetTimestamp();
        MarkOccluders(view, viewMatrix * projection, frustum);
        long marked = Stopwatch.GetTimestamp();
        CollectMoving(world, view, frustum, focal, orthographicPerMetre);
        long collected = Stopwatch.GetTimestamp();
        float coarseFrom = view.Orthographic
            ? LevelOfDetail.CoarseDistanceForOrthographic(view.OrthographicSize, screenHeight)
            : LevelOfDetail.CoarseDistanceFor(view.FieldOfViewDegrees, screenHeight);
        ChooseScenery(frustum, view.Position, coarseFrom, transparent: false);
        long chosen = Stopwatch.GetTimestamp();
        double ms = 1000.0 / Stopwatch.Frequency;
        _plan = new PlannedView(main, world.FrameCount, world.Scenes.LoadCount, screenWidth, screenHeight,
            Counters.Culled - culled, Counters.TooSmall - tooSmall, Counters.Occluded - occluded, Counters.Occluders, (marked - start) * ms, (collected - marked) * ms,
            (chosen - collected) * ms);
        (Counters.Culled, Counters.TooSmall, Counters.Occluded, Counters.Occluders) = (culled, tooSmall, occluded, occluders);
    }

    /// <summary>Whether a plan was made for this picture; if so its counts and times are put back. Either way it is used up.</summary>
    private bool TakePlan(World world, EngineCamera main, int screenWidth, int screenHeight, bool sceneryChanged)
    {
        if (_plan is not { } plan) return false;
        _plan = null;
        if (sceneryChanged || plan.Camera != main || plan.Frame != world.FrameCount || plan.Loads != world.Scenes.LoadCount
            || plan.Width != screenWidth || plan.Height != screenHeight) return false;
        Counters.Culled += plan.Culled;
        Counters.TooSmall += plan.TooSmall;
        Counters.Occluded += plan.Occluded;
        Counters.Occluders = plan.Occluders;
        Times.Add(ScenePart.Occluders, plan.OccludersMilliseconds);
        Times.Add(ScenePart.Moving, plan.MovingMilliseconds);
        Times.Add(ScenePart.StaticDraw, plan.SceneryMilliseconds);
        return true;
    }

    /// <summary>
    /// Picks the chunks of each scenery group that are in view (small pieces only within <see cref="DetailDistance"/>),
    /// the far ones in coarse detail, into <see cref="_draws"/> sorted nearest first.
    /// </summary>
    private void ChooseScenery(in Frustum frustum, Vector3 eye, float coarseFrom, bool transparent)
    {
        var groups = _scenery.Groups;
        if (_draws.Length < 2 * groups.Count)
        {
            _draws = new SceneryDraw[2 * groups.Count];
            _drawKeys = new double[2 * groups.Count];
        }
        _drawCount = 0;
        float coarse2 = coarseFrom * coarseFrom;
        const float detail2 = DetailDistance * DetailDistance;
        for (int g = 0; g < groups.Count; g++)
        {
            var group = groups[g];
            if (group.Key.Transparent != transparent) continue;
            if (group.Key.Detail && Vector3.DistanceSquared(Vector3.Clamp(eye, group.BoundsMin, group.BoundsMax), eye) > detail2) { Counters.Culled++; continue; }
            if (!frustum.IntersectsBox(group.BoundsMin, group.BoundsMax)) { Counters.Culled++; continue; }
            if (_occlusion.Hides(group.BoundsMin, group.BoundsMax)) { Counters.Occluded++; continue; }
            int near = 0, far = 0;
            float nearest = float.MaxValue, nearestFar = float.MaxValue;
            // a group of one chunk has that chunk's bounds: the tests above were its own
            bool oneChunk = (group.Chunks & (group.Chunks - 1)) == 0;
            for (int c = 0; c < StaticBatcher.ChunksPerCell; c++)
            {
                if (!group.HasChunk(c)) continue;
                var (min, max) = group.ChunkBounds(c);
                float d2 = Vector3.DistanceSquared(Vector3.Clamp(eye, min, max), eye);
                if (group.Key.Detail && d2 > detail2) { Counters.Culled++; continue; }
                if (!oneChunk && !frustum.IntersectsBox(min, max)) { Counters.Culled++; continue; }
                if (!oneChunk && _occlusion.Hides(min, max)) { Counters.Occluded++; continue; }
                if (d2 >= coarse2 && group.HasCoarse)
                {
                    far |= 1 << c;
                    nearestFar = MathF.Min(nearestFar, d2);
                }
                else
                {
                    near |= 1 << c;
                    nearest = MathF.Min(nearest, d2);
                }
            }
            if (near != 0) AddDraw(new SceneryDraw(g, Coarse: false, near, nearest));
            if (far != 0) AddDraw(new SceneryDraw(g, Coarse: true, far, nearestFar));
        }
        Array.Sort(_drawKeys, _draws, 0, _drawCount);
    }

    /// <summary>Marks the nearest solid blocks in view into the occlusion buffer (perspective views only).</summary>
    private void MarkOccluders(in ViewParameters view, in Matrix4x4 viewProjection, in Frustum frustum)
    {
        var occluders = _scenery.Occluders;
        // from below the ground the blocks are open at the bottom (faces at ground level are left out), so hide nothing
        bool belowGround = view.Position.Y < StaticBatcher.GroundLevel + view.Near;
        if (view.Orthographic || occluders.Count == 0 || belowGround)
        {
            _occlusion.Disable();
            return;
        }
        if (_occluderKeys.Length < occluders.Count)
        {
            _occluderKeys = new float[occluders.Count];
            _occluderOrder = new int[occluders.Count];
        }
        int n = 0;
        for (int i = 0; i < occluders.Count; i++)
        {
            var o = occluders[i];
            float d = Vector3.Distance(o.Centre, view.Position) - o.Radius;
            if (d > OccluderRange || !frustum.IntersectsSphere(o.Centre, o.Radius)) continue;
            _occluderKeys[n] = d;
            _occluderOrder[n] = i;
            n++;
        }
        Array.Sort(_occluderKeys, _occluderOrder, 0, n);
        _occlusion.Begin(viewProjection, view.Near, view.Aspect);
        for (int i = 0; i < Math.Min(n, MaxOccluders); i++) _occlusion.AddBox(occluders[_occluderOrder[i]].World);
        Counters.Occluders = _occlusion.Occluders;
    }

    private void AddDraw(in SceneryDraw draw)
    {
        _draws[_drawCount] = draw;
        // nearest first; equal distances keep one order every frame, so that touching faces always meet the same way
        _drawKeys[_drawCount] = draw.DistanceSquared * 4096.0 + draw.Group * 2 + (draw.Coarse ? 1 : 0);
        _drawCount++;
    }

    /// <summary>Draws the chosen opaque scenery through the view's gathered batches, the flat layers after the rest.</summary>
    private void GatherChosenScenery(bool night, SceneryGatherer gather)
    {
        gather.Begin();
        var groups = _scenery.Groups;
        for (int n = 0; n < _drawCount; n++)
        {
            var draw = _draws[n];
            var group = groups[draw.Group];
            bool textured = _textures.TryFor(group.Key.Texture, out var texture);
            var batches = draw.Coarse ? group.Coarse : group.Fine;
            for (int b = 0; b < batches.Count; b++)
            {
                var batch = batches[b];
                var style = new SurfaceStyle(SurfaceShaders.KindFor(textured, batch.GlowsAtNight, night), group.Key.PixelFog);
                gather.Add(batch, draw.Chunks, style, texture, group.Key.GroundLayer, draw.DistanceSquared);
            }
        }
        _sceneryDrawer.Begin();
        _sceneryDrawer.ResetCounts();
        int triangles = gather.Draw(_sceneryDrawer, _handOff);
        _sceneryDrawer.End();
        Counters.DrawCalls += _sceneryDrawer.DrawCalls;
        Counters.SceneryDrawn += _sceneryDrawer.DrawCalls;
        Counters.SceneryTriangles += triangles;
        Counters.SceneryVertices += gather.Vertices;
    }

    private void DrawChosenScenery(bool night, bool farthestFirst = false)
    {
        _sceneryDrawer.Begin();
        _sceneryDrawer.ResetCounts();
        var groups = _scenery.Groups;
        for (int n = 0; n < _drawCount; n++)
        {
            var draw = _draws[farthestFirst ? _drawCount - 1 - n : n];
            var group = groups[draw.Group];
            bool textured = _textures.TryFor(group.Key.Texture, out var texture);
            var batches = draw.Coarse ? group.Coarse : group.Fine;
            for (int b = 0; b < batches.Count; b++)
            {
                var batch = batches[b];
                var style = new SurfaceStyle(SurfaceShaders.KindFor(textured, batch.GlowsAtNight, night), group.Key.PixelFog);
                int calls = _sceneryDrawer.DrawCalls, triangles = _sceneryDrawer.Triangles;
                _sceneryDrawer.Draw(batch, draw.Chunks, style, texture);
                _handOff.Submitted(_sceneryDrawer.Triangles - triangles);
                if (_sceneryDrawer.DrawCalls > calls) Counters.SceneryVertices += batch.VertexCount;
            }
        }
        _sceneryDrawer.End();
        Counters.DrawCalls += _sceneryDrawer.DrawCalls;
        Counters.SceneryDrawn += _sceneryDrawer.DrawCalls;
        Counters.SceneryTriangles += _sceneryDrawer.Triangles;
    }

    private bool HasTransparentScenery()
    {
        var groups = _scenery.Groups;
        for (int i = 0; i < groups.Count; i++)
        {
            if (groups[i].Key.Transparent) return true;
        }
        return false;
    }

    private unsafe void DrawDynamic(MeshRenderer m, GpuMesh gpu, in Matrix4x4 worldMatrix, bool night)
    {
        var material = m.Material;
        bool textured = _textures.TryFor(material.Texture, out var texture);
        var kind = SurfaceShaders.KindFor(textured, material.EmitsAtNight, night);
        var style = new SurfaceStyle(kind, StaticBatcher.NeedsPixelFog(gpu.BoundingRadius * MatrixScale.Largest(worldMatrix)));
        _material.Shader = _shaders.Use(style,
            new Vector2(Math.Clamp(material.Emission, 0, 1), material.EmitsAtNight ? 1 : 0),
            new Vector4(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y));
        var maps = _material.Maps;
        maps[0].Color = GpuMesh.ToRaylib(material.Color);
        maps[0].Texture = texture;
        bool twoSided = TwoSided(m.Mesh);
        if (twoSided) Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(gpu.Mesh, _material, GlMatrices.ToRaylib(worldMatrix));
        if (twoSided) Rlgl.EnableBackfaceCulling();
        Counters.DrawCalls++;
        _handOff.Submitted(gpu.Mesh.TriangleCount);
    }

    /// <summary>Game-made meshes (unless closed and one-sided) and planes are seen from both sides.</summary>
    private static bool TwoSided(Engine.Rendering.Mesh mesh) => mesh.Kind == MeshKind.Plane || (mesh.Kind == MeshKind.Custom && !mesh.OneSided);

    private GpuMesh GpuFor(Engine.Rendering.Mesh mesh)
    {
        if (mesh.Kind != MeshKind.Custom) return _primitives[(int)mesh.Kind]!;
        if (mesh.RendererData is GpuMesh cached && !cached.IsUnloaded) return cached;
        var gpu = GpuMesh.Upload(MeshDataCache.For(mesh));
        mesh.RendererData = gpu;
        _customMeshes.Add(gpu);
        return gpu;
    }
}
