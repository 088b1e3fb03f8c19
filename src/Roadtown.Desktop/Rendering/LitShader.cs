/*
 * Compiles the scene's lighting shader once and feeds it values at two rates. The constructor
 * looks up the uniform locations, SetScene sends the sun, ambient, fog, eye and night values
 * shared by a view, and SetObject then sends the glow and texture transform of a draw. SetObject
 * remembers what it last sent, and SetScene resets that memory, so it comes before the draws. When
 * the plain shader is in use, the setters do nothing.
 */
using System.Numerics;
using Raylib_cs;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Rendering;

/// <summary>The compiled scene shader and its uniform locations; falls back to Raylib's plain shader if it will not compile.</summary>
internal sealed class LitShader
{
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambient;
    private readonly int _fogColor;
    private readonly int _fogDensity;
    private readonly int _viewPosition;
    private readonly int _night;
    private readonly int _objectGlow;
    private readonly int _uvTransform;
    private Vector2 _lastGlow = new(-1);
    private Vector4 _lastUv = new(-1);

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        // Raylib hands back its default shader when compiling fails, which can still count as
        // valid, so the id is compared too. Location reads IsLit, so this must be set before the
        // lookups.
        IsLit = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        _sunDirection = Location("sunDirection");
        _sunColor = Location("sunColor");
        _ambient = Location("ambientColor");
        _fogColor = Location("fogColor");
        _fogDensity = Location("fogDensity");
        _viewPosition = Location("viewPosition");
        _night = Location("night");
        _objectGlow = Location("objectGlow");
        _uvTransform = Location("uvTransform");
    }

    public Shader Shader { get; }

    /// <summary>False when the GL driver refused the shader and the plain one is used instead.</summary>
    public bool IsLit { get; }

    public void SetScene(SceneLighting lighting, Vector3 viewPosition)
    {
        if (!IsLit) return;
        // Normalizing a zero vector gives NaN, so a direction shorter than about 0.0001 becomes
        // straight down.
        var sun = lighting.SunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(lighting.SunDirection) : -Vector3.UnitY;
        Set(_sunDirection, sun);
        Set(_sunColor, Rgb(lighting.Sun));
        Set(_ambient, Rgb(lighting.Ambient));
        Set(_fogColor, Rgb(lighting.Sky));
        // The shader squares the density, so -0.02 would fog like 0.02; clamped, it gives no fog.
        Raylib.SetShaderValue(Shader, _fogDensity, Math.Max(0f, lighting.FogDensity), ShaderUniformDataType.Float);
        Set(_viewPosition, viewPosition);
        Raylib.SetShaderValue(Shader, _night, lighting.Night ? 1f : 0f, ShaderUniformDataType.Float);
        // No match with -1 forces SetObject to send the neutral values: no glow, scale 1, offset
        // 0.
        _lastGlow = new Vector2(-1);
        _lastUv = new Vector4(-1);
        SetObject(Vector2.Zero, new Vector4(1, 1, 0, 0));
    }

    /// <summary>Per-draw values: glow (x emission, y glows at night) and texture scale (xy) and offset (zw).</summary>
    public void SetObject(Vector2 glow, Vector4 uvTransform)
    {
        if (!IsLit) return;
        if (glow != _lastGlow)
        {
            Raylib.SetShaderValue(Shader, _objectGlow, glow, ShaderUniformDataType.Vec2);
            _lastGlow = glow;
        }
        if (uvTransform != _lastUv)
        {
            Raylib.SetShaderValue(Shader, _uvTransform, uvTransform, ShaderUniformDataType.Vec4);
            _lastUv = uvTransform;
        }
    }

    public void Unload()
    {
        // The plain shader is Raylib's own, so it is left loaded.
        if (IsLit) Raylib.UnloadShader(Shader);
    }

    private int Location(string name) => IsLit ? Raylib.GetShaderLocation(Shader, name) : -1;

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    private static Vector3 Rgb(Engine.Rendering.Color c) => new(c.R, c.G, c.B);
}
