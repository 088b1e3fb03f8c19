using System.Numerics;
using Raylib_cs;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Rendering;

/// <summary>
/// The scene's surface shaders, one per <see cref="SurfaceStyle"/>; if any will not compile on the GL driver,
/// every surface is drawn with Raylib's plain shader instead.
/// </summary>
internal sealed class SurfaceShaders
{
    private readonly SurfaceShader[] _shaders;
    private readonly Shader _fallback;

    /// <param name="fallback">Raylib's plain shader, used when these will not compile.</param>
    public SurfaceShaders(Shader fallback)
    {
        _fallback = fallback;
        _shaders = new SurfaceShader[SurfaceStyle.Count];
        for (int i = 0; i < _shaders.Length; i++) _shaders[i] = new SurfaceShader(SurfaceStyle.FromIndex(i));
        IsLit = _shaders.All(s => s.IsValid);
        if (!IsLit)
        {
            foreach (var s in _shaders) s.Unload();
        }
    }

    /// <summary>False when the GL driver refused a shader and the plain one is used instead.</summary>
    public bool IsLit { get; }

    public void SetScene(SceneLighting lighting, Vector3 viewPosition, ScreenTint tint)
    {
        if (!IsLit) return;
        foreach (var s in _shaders) s.SetScene(lighting, viewPosition, tint);
    }

    /// <summary>The shader to draw a surface of <paramref name="style"/> with, with its per-draw values set.</summary>
    public Shader Use(SurfaceStyle style, Vector2 glow, Vector4 uvTransform)
    {
        if (!IsLit) return _fallback;
        var s = _shaders[style.Index];
        s.SetObject(glow, uvTransform);
        return s.Shader;
    }

    /// <summary>
    /// The surface kind for a surface with or without a texture that may glow at night: what glows only
    /// needs its own shader by night.
    /// </summary>
    public static SurfaceKind KindFor(bool textured, bool glowsAtNight, bool night) => (textured, night && glowsAtNight) switch
    {
        (true, true) => SurfaceKind.LitWindows,
        (true, false) => SurfaceKind.Textured,
        (false, true) => SurfaceKind.NightGlow,
        (false, false) => SurfaceKind.Plain,
    };

    public void Unload()
    {
        if (!IsLit) return;
        foreach (var s in _shaders) s.Unload();
    }
}
