using Raylib_cs;

namespace Roadtown.Desktop.Rendering;

/// <summary>
/// A render texture whose picture is copied into a plain texture when drawing into it ends, and drawn from
/// that copy: sampling a texture that is still attached to a framebuffer makes a software GL driver wait for
/// all drawing in flight, every time it is used. Taking the copy makes the driver finish the picture first; a
/// picture that may show a frame late (a map) is copied at the start of the next frame instead
/// (<see cref="EndLater"/>, <see cref="TakePendingCopy"/>), when the frame before has been shown and nothing waits.
/// </summary>
internal sealed class CopiedRenderTexture
{
    private readonly RenderTexture2D _target;
    private readonly Texture2D _copy;
    private bool _copied;
    private bool _unloaded;
    private bool _copyPending;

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

    /// <summary>Finishes drawing into the texture; the copy is taken by the next <see cref="TakePendingCopy"/>.</summary>
    public void EndLater()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
        _copyPending = true;
    }

    /// <summary>Takes the copy of a picture finished with <see cref="EndLater"/>, if one is waiting.</summary>
    public void TakePendingCopy()
    {
        if (!_copyPending || _unloaded) return;
        _copyPending = false;
        Raylib.BeginTextureMode(_target);
        _copied = GlFunctions.CopyFramebufferToTexture(_copy.Id, Width, Height);
        Raylib.EndTextureMode();
    }

    /// <summary>True once a copy has been taken: until then the picture is not ready to be shown.</summary>
    public bool HasCopy => _copied;

    public void Unload()
    {
        if (_unloaded) return;
        _unloaded = true;
        Raylib.UnloadRenderTexture(_target);
        Raylib.UnloadTexture(_copy);
    }
}
