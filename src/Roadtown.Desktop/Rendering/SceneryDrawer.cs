using System.Numerics;
using Raylib_cs;
using Roadtown.Desktop.Rendering.Geometry;

namespace Roadtown.Desktop.Rendering;

/// <summary>
/// Draws runs of index buffers whose vertices already sit in world space (merged scenery, merged moving parts)
/// straight through rlgl: each shader gets its matrices once per pass and every run is one bare draw call,
/// with none of the per-call uniform uploads of a general mesh draw. Shader, texture and vertex array stay bound
/// from one draw to the next until they change or the pass ends (<see cref="End"/>): a GL driver checks its whole
/// state again after every change of program, so unbinding between draws would cost that check every time.
/// </summary>
internal sealed unsafe class SceneryDrawer
{
    private readonly SurfaceShaders _shaders;
    private readonly bool[] _prepared = new bool[SurfaceStyle.Count];
    private Matrix4x4 _viewProjection;
    private int _pendingBatchFirst = -1;
    private int _pendingCount;
    private uint _vao;
    private uint _boundShader;
    private uint _boundTexture;
    private bool _bound;

    public SceneryDrawer(SurfaceShaders shaders) => _shaders = shaders;

    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    /// <summary>Starts a pass with the current view and projection; shaders get their matrices again on first use.</summary>
    public void Begin()
    {
        End();
        Array.Clear(_prepared);
        _viewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
    }

    /// <summary>Draws the runs of <paramref name="batch"/> whose chunks are set in <paramref name="chunks"/>, neighbouring runs as one.</summary>
    public void Draw(StaticBatch batch, int chunks, SurfaceStyle style, Texture2D texture)
    {
        if (batch.GpuData is not GpuMesh gpu) return;
        Start(gpu.Mesh.VaoId, style, texture);
        _pendingBatchFirst = -1;
        foreach (var range in batch.Ranges)
        {
            if ((chunks & (1 << range.Chunk)) == 0) continue;
            if (_pendingBatchFirst >= 0 && _pendingBatchFirst + _pendingCount == range.FirstIndex)
            {
                _pendingCount += range.IndexCount;
                continue;
            }
            Flush();
            _pendingBatchFirst = range.FirstIndex;
            _pendingCount = range.IndexCount;
        }
        Flush();
    }

    /// <summary>Draws the first <paramref name="indexCount"/> indices of a vertex array already placed in the world.</summary>
    public void Draw(uint vertexArray, int indexCount, SurfaceStyle style, Texture2D texture)
    {
        if (vertexArray == 0 || indexCount <= 0) return;
        Start(vertexArray, style, texture);
        _pendingBatchFirst = 0;
        _pendingCount = indexCount;
        Flush();
    }

    /// <summary>Unbinds what the last draws left bound; call when the pass's draws are done, before other drawing.</summary>
    public void End()
    {
        if (!_bound) return;
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        _bound = false;
    }

    private void Start(uint vertexArray, SurfaceStyle style, Texture2D texture)
    {
        var shader = _shaders.Use(style, Vector2.Zero, new Vector4(1, 1, 0, 0));
        if (!_bound || shader.Id != _boundShader)
        {
            Rlgl.EnableShader(shader.Id);
            _boundShader = shader.Id;
        }
        if (!_prepared[style.Index])
        {
            Prepare(shader);
            _prepared[style.Index] = true;
        }
        if (!_bound || texture.Id != _boundTexture)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(texture.Id);
            _boundTexture = texture.Id;
        }
        if (!_bound || vertexArray != _vao)
        {
            _vao = vertexArray;
            Rlgl.EnableVertexArray(_vao);
        }
        _bound = true;
    }

    public void ResetCounts()
    {
        DrawCalls = 0;
        Triangles = 0;
    }

    private void Flush()
    {
        if (_pendingBatchFirst < 0 || _pendingCount == 0) return;
        Rlgl.DrawVertexArrayElements(_pendingBatchFirst, _pendingCount, null);
        DrawCalls++;
        Triangles += _pendingCount / 3;
        _pendingBatchFirst = -1;
        _pendingCount = 0;
    }

    private void Prepare(Shader shader)
    {
        var locs = shader.Locs;
        if (locs == null) return;
        SetMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], _viewProjection);
        SetMatrix(locs[(int)ShaderLocationIndex.MatrixModel], Matrix4x4.Identity);
        SetMatrix(locs[(int)ShaderLocationIndex.MatrixNormal], Matrix4x4.Identity);
        int diffuse = locs[(int)ShaderLocationIndex.ColorDiffuse];
        if (diffuse >= 0)
        {
            var white = Vector4.One;
            Rlgl.SetUniform(diffuse, &white, (int)ShaderUniformDataType.Vec4, 1);
        }
        int sampler = locs[(int)ShaderLocationIndex.MapAlbedo];
        if (sampler >= 0)
        {
            int slot = 0;
            Rlgl.SetUniform(sampler, &slot, (int)ShaderUniformDataType.Int, 1);
        }
    }

    private static void SetMatrix(int location, Matrix4x4 value)
    {
        if (location >= 0) Rlgl.SetUniformMatrix(location, value);
    }
}
