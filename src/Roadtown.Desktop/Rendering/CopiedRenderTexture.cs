using Raylib_cs;

namespace Roadtown.Desktop.Rendering;

/// <summary>
/// A render texture whose picture is copied into a plain texture when drawing into it ends, and drawn from
/// that copy: sampling a texture that is still attached to a framebuffer makes a software GL driver wait for
/// all drawing in flight, every time it is used.
/// </summary>
internal sealed class CopiedRenderTexture
{
    private readonly RenderTexture2D _target;
    private readonly Texture2D _copy;
    private bool _copied;
    private bool _unloaded;

    public CopiedRenderTexture(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        _target = Raylib.LoadRenderTexture(Width, Height);
        var blank = Raylib.GenImageColor(Width, Height, new Color(0, 0, 0, 0));
        _copy = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The picture to draw with; its rows run bottom up.</summary>
    public Texture2D Texture => _copied ? _copy : _target.Texture;

    public bool Fits(int width, int height) => !_unloaded && Width == width && Height == height;

    public void Begin() => Raylib.BeginTextureMode(_target);

    /// <summary>Finishes drawing into the texture and takes the copy.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        _copied = GlFunctions.CopyFramebufferToTexture(_copy.Id, Width, Height);
        Raylib.EndTextureMode();
    }

    public void Unload()
    {
        if (_unloaded) return;
        _unloaded = true;
        Raylib.UnloadRenderTexture(_target);
        Raylib.UnloadTexture(_copy);
    }
}
