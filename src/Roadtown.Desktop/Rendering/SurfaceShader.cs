/*
 * Compiles one style's vertex and fragment source, looks up its uniforms and feeds them. SetScene
 * sends the values that all surfaces share and puts the per-draw values back to their defaults;
 * SetObject then gives a draw its own glow and texture transform. Both compare with the values
 * last sent, so those copies must stay in step with what the GL program holds.
 */
using System.Numerics;
using Raylib_cs;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Rendering;

/// <summary>
/// One compiled surface shader and its uniform locations; scene and per-draw values are sent only when they change
/// (each one sent costs the GL driver a switch of program).
/// </summary>
internal sealed class SurfaceShader
{
    // fog is exp(-(density * distance)^2); the shader uses exp2, so the scale takes in sqrt(log2(e))
    private static readonly float Log2ERoot = MathF.Sqrt(1f / MathF.Log(2f));
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambient;
    private readonly int _streetLight;
    private readonly int _fogColor;
    private readonly int _fogScale;
    private readonly int _viewPosition;
    private readonly int _night;
    private readonly int _objectGlow;
    private readonly int _uvTransform;
    private readonly int _screenTint;
    private Vector2 _lastGlow;
    private Vector4 _lastUv;
    /// <summary>
    /// NaN differs from any real number, so the first value in each slot is sent even when it is
    /// zero.
    /// </summary>
    private readonly Vector4[] _lastScene = Enumerable.Repeat(new Vector4(float.NaN), SceneValues).ToArray();
    private const int SceneValues = 9;

    public SurfaceShader(SurfaceStyle style)
    {
        Style = style;
        Shader = Raylib.LoadShaderFromMemory(SurfaceShaderSource.Vertex(style), SurfaceShaderSource.Fragment(style));
        // Raylib hands back its default shader when compiling fails, so the id is compared too.
        // Location reads IsValid, so this must come before the lookups.
        IsValid = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        _sunDirection = Location("sunDirection");
        _sunColor = Location("sunColor");
        _ambient = Location("ambientColor");
        _streetLight = Location("streetLight");
        _fogColor = Location("fogColor");
        _fogScale = Location("fogScale");
        _viewPosition = Location("viewPosition");
        _night = Location("night");
        _objectGlow = Location("objectGlow");
        _uvTransform = Location("uvTransform");
        _screenTint = Location("screenTint");
    }

    public SurfaceStyle Style { get; }

    public Shader Shader { get; }

    public bool IsValid { get; }

    public void SetScene(SceneLighting lighting, Vector3 viewPosition, ScreenTint tint)
    {
        if (_screenTint >= 0)
        {
            // No tint sends an amount of 0, which leaves the shader's final mix at the scene's
            // colour.
            var t = new Vector4(tint.Colour.R, tint.Colour.G, tint.Colour.B, tint.IsNone ? 0 : Math.Clamp(tint.Amount, 0, 1));
            if (Changed(8, t)) Raylib.SetShaderValue(Shader, _screenTint, t, ShaderUniformDataType.Vec4);
        }
        // Normalising a zero vector would give NaN, so a direction shorter than 0.0001 becomes
        // straight down.
        var sun = lighting.SunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(lighting.SunDirection) : -Vector3.UnitY;
        Set(0, _sunDirection, sun);
        Set(1, _sunColor, Rgb(lighting.Sun));
        Set(2, _ambient, Rgb(lighting.Ambient));
        Set(3, _streetLight, Rgb(lighting.StreetLight));
        Set(4, _fogColor, Rgb(lighting.Sky));
        // At density 0.01 the scale is about 0.012; 100 units away the squared offset is 1.44 and
        // exp2(-1.44) is 0.37, the same as exp(-1).
        Set(5, _fogScale, Math.Max(0f, lighting.FogDensity) * Log2ERoot);
        Set(6, _viewPosition, viewPosition);
        Set(7, _night, lighting.Night ? 1f : 0f);
        // Forgetting the last values makes SetObject send both again, here as no glow and an
        // unscaled, unshifted texture.
        _lastGlow = new Vector2(-1);
        _lastUv = new Vector4(-1);
        SetObject(Vector2.Zero, new Vector4(1, 1, 0, 0));
    }

    /// <summary>Per-draw values: glow (x emission, y glows at night) and texture scale (xy) and offset (zw).</summary>
    public void SetObject(Vector2 glow, Vector4 uvTransform)
    {
        if (glow != _lastGlow)
        {
            Raylib.SetShaderValue(Shader, _objectGlow, glow, ShaderUniformDataType.Vec2);
            _lastGlow = glow;
        }
        // Only the textured variants use uvTransform; in the others its location is -1 and nothing
        // is sent.
        if (uvTransform != _lastUv && _uvTransform >= 0)
        {
            Raylib.SetShaderValue(Shader, _uvTransform, uvTransform, ShaderUniformDataType.Vec4);
            _lastUv = uvTransform;
        }
    }

    public void Unload()
    {
        // A failed shader can hold Raylib's shared default id, which is not this object's to free.
        if (IsValid) Raylib.UnloadShader(Shader);
    }

    private int Location(string name) => IsValid ? Raylib.GetShaderLocation(Shader, name) : -1;

    private void Set(int slot, int location, Vector3 value)
    {
        // The location is tested first so that Changed does not record a value that was never
        // sent.
        if (location >= 0 && Changed(slot, new Vector4(value, 0))) Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
    }

    private void Set(int slot, int location, float value)
    {
        if (location >= 0 && Changed(slot, new Vector4(value))) Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
    }

    /// <summary>True (and kept) when a scene value differs from the one last sent in its slot.</summary>
    private bool Changed(int slot, Vector4 value)
    {
        if (_lastScene[slot].Equals(value)) return false;
        _lastScene[slot] = value;
        return true;
    }

    private static Vector3 Rgb(Roadtown.Engine.Rendering.Color c) => new(c.R, c.G, c.B);
}
