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
    private readonly RasterHandOff _handOff = new(GlFunctions.Flush);
    private readonly StaticSceneryTracker _scenery = new();
    private readonly Dictionary<MeshKind, GpuMesh> _primitives = new();
    private readonly List<GpuMesh> _customMeshes = new();
    private readonly Dictionary<EngineCamera, RenderTexture2D> _targets = new();
    private readonly List<StaticBatch> _removed = new();
    private readonly List<StaticBatch> _added = new();
    private readonly List<(MeshRenderer Renderer, float Distance)> _transparent = new();
    private readonly List<EngineCamera> _secondary = new();
    private int[] _order = Array.Empty<int>();
    private float[] _orderKeys = Array.Empty<float>();
    private Material _material;

    /// <summary>Small scenery further than this is not drawn (metres).</summary>
    public const float DetailDistance = 160f;

    public SceneRenderer(ILog log)
    {
        _material = Raylib.LoadMaterialDefault();
        _shaders = new SurfaceShaders(_material.Shader);
        if (!_shaders.IsLit) log.Warn("The lighting shaders did not compile on this GL driver; the scene is drawn unlit.");
        _textures = new TextureLibrary(log);
        foreach (var kind in Enum.GetValues<MeshKind>())
        {
            if (kind != MeshKind.Custom) _primitives[kind] = GpuMesh.Upload(PrimitiveBuilder.For(kind));
        }
    }

    public RenderCounters Counters { get; } = new();

    public Texture2D WhiteTexture => _textures.White;

    /// <summary>Brings the merged scenery up to date, then draws every camera. Call between BeginDrawing and the UI.</summary>
    public void Render(World world, int screenWidth, int screenHeight)
    {
        Counters.Reset();
        _handOff.ResetCount();
        UpdateScenery(world.Rendering);
        var lighting = world.Lighting;

        _secondary.Clear();
        foreach (var c in world.Rendering.Cameras)
        {
            if (!c.IsFullScreen && c.IsActiveAndEnabled) _secondary.Add(c);
        }
        _secondary.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        foreach (var c in _secondary) RenderToTarget(world, c, screenWidth, screenHeight);
        DropUnusedTargets();

        var main = world.Rendering.MainCamera;
        if (main == null || !main.IsActiveAndEnabled)
        {
            Raylib.ClearBackground(GpuMesh.ToRaylib(lighting.Sky));
        }
        else
        {
            var view = ViewOf(main, screenWidth, screenHeight);
            world.Audio.ListenerPosition = view.Position;
            Sky(lighting, main.ClearColor, screenWidth, screenHeight);
            DrawView(world, view, main.ClearColor == null);
        }

        foreach (var c in _secondary)
        {
            if (!_targets.TryGetValue(c, out var rt)) continue;
            var dest = PixelRect(c.Viewport, screenWidth, screenHeight);
            Raylib.DrawTexturePro(rt.Texture, new Rectangle(0, 0, rt.Texture.Width, -rt.Texture.Height), dest, Vector2.Zero, 0, Raylib_cs.Color.White);
        }
        Counters.HandOffs = _handOff.HandOffs;
    }

    public void Unload()
    {
        foreach (var rt in _targets.Values) Raylib.UnloadRenderTexture(rt);
        _targets.Clear();
        foreach (var b in _scenery.Batches) (b.GpuData as GpuMesh)?.Unload();
        foreach (var m in _primitives.Values) m.Unload();
        foreach (var m in _customMeshes) m.Unload();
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

    private void UpdateScenery(RenderRegistry registry)
    {
        _removed.Clear();
        _added.Clear();
        if (_scenery.Update(registry, _removed, _added))
        {
            foreach (var b in _removed) (b.GpuData as GpuMesh)?.Unload();
            foreach (var b in _added) b.GpuData = GpuMesh.Upload(b);
        }
        Counters.StaticBatches = _scenery.Batches.Count;
        Counters.StaticMembers = _scenery.MemberCount;
    }

    private void RenderToTarget(World world, EngineCamera camera, int screenWidth, int screenHeight)
    {
        var rect = PixelRect(camera.Viewport, screenWidth, screenHeight);
        int w = Math.Max(1, (int)rect.Width), h = Math.Max(1, (int)rect.Height);
        if (_targets.TryGetValue(camera, out var rt) && (rt.Texture.Width != w || rt.Texture.Height != h))
        {
            Raylib.UnloadRenderTexture(rt);
            _targets.Remove(camera);
        }
        if (!_targets.TryGetValue(camera, out rt))
        {
            rt = Raylib.LoadRenderTexture(w, h);
            _targets[camera] = rt;
        }
        Raylib.BeginTextureMode(rt);
        Sky(world.Lighting, camera.ClearColor, w, h);
        DrawView(world, ViewOf(camera, w, h), camera.ClearColor == null);
        Raylib.EndTextureMode();
    }

    private void DropUnusedTargets()
    {
        if (_targets.Count == _secondary.Count) return;
        foreach (var camera in _targets.Keys.ToList())
        {
            if (_secondary.Contains(camera)) continue;
            Raylib.UnloadRenderTexture(_targets[camera]);
            _targets.Remove(camera);
        }
    }

    /// <summary>Clears the target; the sky's gradient is drawn later, behind the solid scene.</summary>
    private static void Sky(SceneLighting lighting, EngineColor? clear, int width, int height)
    {
        _ = width;
        _ = height;
        Raylib.ClearBackground(GpuMesh.ToRaylib(clear ?? lighting.Sky));
    }

    /// <summary>
    /// The sky's gradient as a quad on the far plane, drawn after the solid scene so that the depth test
    /// skips every pixel already covered: a software rasteriser then only fills the sky that shows.
    /// </summary>
    private static void SkyBehindScene(SceneLighting lighting)
    {
        var sky = lighting.Sky;
        var top = GpuMesh.ToRaylib(sky.Scaled(lighting.Night ? 0.55f : 0.78f));
        var horizon = GpuMesh.ToRaylib(EngineColor.Lerp(sky, EngineColor.White, lighting.Night ? 0.06f : 0.3f));
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableColorBlend();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        const float far = 0.99999f;
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(top.R, top.G, top.B, 255);
        Rlgl.Vertex3f(-1, 1, far);
        Rlgl.Color4ub(horizon.R, horizon.G, horizon.B, 255);
        Rlgl.Vertex3f(-1, -1, far);
        Rlgl.Vertex3f(1, -1, far);
        Rlgl.Color4ub(top.R, top.G, top.B, 255);
        Rlgl.Vertex3f(1, 1, far);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    private unsafe void DrawView(World world, in ViewParameters view, bool drawSky)
    {
        var lighting = world.Lighting;
        var viewMatrix = GlMatrices.View(view);
        var projection = GlMatrices.Projection(view);
        var frustum = Frustum.FromViewProjection(viewMatrix * projection);

        Rlgl.DrawRenderBatchActive();
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(GlMatrices.ToRaylib(projection));
        Rlgl.SetMatrixModelView(GlMatrices.ToRaylib(viewMatrix));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        _shaders.SetScene(lighting, view.Position);

        // opaque surfaces overwrite what they cover: no blending, and nearest first so that the depth test
        // spares the pixel work of what lies behind
        Rlgl.DisableColorBlend();
        var meshes = world.Rendering.Meshes;
        _transparent.Clear();
        for (int i = 0; i < meshes.Count; i++)
        {
            var m = meshes[i];
            if (!m.Visible || StaticSceneryTracker.IsScenery(m)) continue;
            var gpu = GpuFor(m.Mesh);
            var worldMatrix = m.Transform.WorldMatrix;
            var centre = worldMatrix.Translation;
            float radius = gpu.BoundingRadius * MaxScale(worldMatrix);
            if (!frustum.IntersectsSphere(centre, radius)) { Counters.Culled++; continue; }
            if (m.Material.Color.A < 0.999f)
            {
                _transparent.Add((m, Vector3.DistanceSquared(centre, view.Position)));
                continue;
            }
            DrawDynamic(m, gpu, worldMatrix, lighting.Night);
        }

        int visible = SortedOpaqueScenery(frustum, view.Position);
        for (int i = 0; i < visible; i++)
        {
            var batch = _scenery.Batches[_order[i]];
            DrawBatch(batch, lighting.Night);
            Counters.SceneryDrawn++;
            Counters.SceneryVertices += batch.VertexCount;
            Counters.SceneryTriangles += batch.TriangleCount;
        }
        _handOff.HandOver();
        Rlgl.EnableColorBlend();

        if (drawSky) SkyBehindScene(lighting);

        if (_transparent.Count > 0 || HasTransparentScenery())
        {
            Rlgl.DisableDepthMask();
            foreach (var batch in _scenery.Batches)
            {
                if (batch.GpuData is not GpuMesh || !batch.Key.Transparent) continue;
                if (!frustum.IntersectsBox(batch.BoundsMin, batch.BoundsMax)) continue;
                DrawBatch(batch, lighting.Night);
            }
            _transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
            foreach (var (m, _) in _transparent) DrawDynamic(m, GpuFor(m.Mesh), m.Transform.WorldMatrix, lighting.Night);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }

        _flares.Draw(world.Rendering.Flares, view, frustum, lighting.Night, _textures.Glow);
        Counters.Flares += _flares.Drawn;
        Raylib.EndMode3D();
        Rlgl.DrawRenderBatchActive();
        _handOff.HandOver();
    }

    /// <summary>Fills <see cref="_order"/> with the opaque scenery batches in view, nearest first; returns how many.</summary>
    private int SortedOpaqueScenery(in Frustum frustum, Vector3 eye)
    {
        var batches = _scenery.Batches;
        if (_order.Length < batches.Count)
        {
            _order = new int[batches.Count];
            _orderKeys = new float[batches.Count];
        }
        int n = 0;
        for (int i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (batch.GpuData is not GpuMesh || batch.Key.Transparent) continue;
            if (!frustum.IntersectsBox(batch.BoundsMin, batch.BoundsMax) || TooFarForDetail(batch, eye)) { Counters.Culled++; continue; }
            _order[n] = i;
            _orderKeys[n] = Vector3.DistanceSquared(Vector3.Clamp(eye, batch.BoundsMin, batch.BoundsMax), eye);
            n++;
        }
        Array.Sort(_orderKeys, _order, 0, n);
        return n;
    }

    private unsafe void DrawBatch(StaticBatch batch, bool night)
    {
        var gpu = (GpuMesh)batch.GpuData!;
        bool textured = _textures.TryFor(batch.Key.Texture, out var texture);
        var kind = SurfaceShaders.KindFor(textured, batch.GlowsAtNight, night);
        _material.Shader = _shaders.Use(kind, Vector2.Zero, new Vector4(1, 1, 0, 0));
        var maps = _material.Maps;
        maps[0].Color = Raylib_cs.Color.White;
        maps[0].Texture = texture;
        Raylib.DrawMesh(gpu.Mesh, _material, Matrix4x4.Identity);
        Counters.DrawCalls++;
        _handOff.Submitted(batch.TriangleCount);
    }

    /// <summary>Detail batches are left out beyond <see cref="DetailDistance"/>.</summary>
    private static bool TooFarForDetail(StaticBatch batch, Vector3 eye)
    {
        if (!batch.Key.Detail) return false;
        var nearest = Vector3.Clamp(eye, batch.BoundsMin, batch.BoundsMax);
        return Vector3.DistanceSquared(nearest, eye) > DetailDistance * DetailDistance;
    }

    private bool HasTransparentScenery()
    {
        foreach (var b in _scenery.Batches)
        {
            if (b.Key.Transparent) return true;
        }
        return false;
    }

    private unsafe void DrawDynamic(MeshRenderer m, GpuMesh gpu, in Matrix4x4 worldMatrix, bool night)
    {
        var material = m.Material;
        bool textured = _textures.TryFor(material.Texture, out var texture);
        var kind = SurfaceShaders.KindFor(textured, material.EmitsAtNight, night);
        _material.Shader = _shaders.Use(kind,
            new Vector2(Math.Clamp(material.Emission, 0, 1), material.EmitsAtNight ? 1 : 0),
            new Vector4(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y));
        var maps = _material.Maps;
        maps[0].Color = GpuMesh.ToRaylib(material.Color);
        maps[0].Texture = texture;
        bool twoSided = m.Mesh.Kind is MeshKind.Custom or MeshKind.Plane;
        if (twoSided) Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(gpu.Mesh, _material, GlMatrices.ToRaylib(worldMatrix));
        if (twoSided) Rlgl.EnableBackfaceCulling();
        Counters.DrawCalls++;
        _handOff.Submitted(gpu.Mesh.TriangleCount);
    }

    private GpuMesh GpuFor(Engine.Rendering.Mesh mesh)
    {
        if (mesh.Kind != MeshKind.Custom) return _primitives[mesh.Kind];
        if (mesh.RendererData is GpuMesh cached && !cached.IsUnloaded) return cached;
        var gpu = GpuMesh.Upload(MeshDataCache.For(mesh));
        mesh.RendererData = gpu;
        _customMeshes.Add(gpu);
        return gpu;
    }

    private static float MaxScale(in Matrix4x4 m)
    {
        float x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        float y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        float z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }
}
