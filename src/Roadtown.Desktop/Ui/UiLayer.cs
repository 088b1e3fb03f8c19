using Raylib_cs;
using Roadtown.Desktop.Rendering;

namespace Roadtown.Desktop.Ui;

/// <summary>
/// The interface's picture, kept in a texture the size of the window: painted again only when asked, laid over
/// the frame every frame, and only over the tiles it covers. The picture holds premultiplied colour, so laying it
/// over gives the same result as drawing each element straight onto the frame.
/// </summary>
internal sealed class UiLayer
{
    private const int GlZero = 0;
    private const int GlOne = 1;
    private const int GlDstAlpha = 0x0304;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly UiTileMask _mask = new();
    private readonly List<UiScreenRect> _cover = new();
    private CopiedRenderTexture? _picture;

    /// <summary>The picture is there and has the window's size.</summary>
    public bool Fits(int width, int height) => _picture != null && _picture.Fits(width, height);

    /// <summary>Paints the picture afresh with <paramref name="paint"/>, which draws and marks the pixels each step touched.</summary>
    public void Repaint<TState>(int width, int height, TState state, Action<TState, UiTileMask> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (_picture == null || !_picture.Fits(width, height))
        {
            Unload();
            _picture = new CopiedRenderTexture(width, height);
        }
        _mask.Reset(width, height);
        _picture.Begin();
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // colour blended as usual but stored premultiplied; coverage adds up as alpha
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        paint(state, _mask);
        Raylib.EndBlendMode();
        _picture.End();
        _mask.Rectangles(_cover);
    }

    /// <summary>
    /// While painting: the next steps darken only what is painted already, in proportion to its coverage, and leave
    /// its coverage as it is. A dim over the whole window is drawn so when the scene takes it into its own drawing.
    /// Give the dim's colour premultiplied by its alpha.
    /// </summary>
    public static void BeginDimBeneath()
    {
        Rlgl.SetBlendFactorsSeparate(GlDstAlpha, GlOneMinusSrcAlpha, GlZero, GlOne, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Back to painting as usual.</summary>
    public static void EndDimBeneath()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Lays the picture over the frame where it covers anything.</summary>
    public void Blit()
    {
        if (_picture == null || _cover.Count == 0) return;
        float w = _picture.Width, h = _picture.Height;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.SetTexture(_picture.Texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Normal3f(0, 0, 1);
        foreach (var r in _cover)
        {
            // the texture's rows run bottom up
            float u0 = r.X / w, u1 = r.Right / w, v0 = 1 - r.Y / h, v1 = 1 - r.Bottom / h;
            Rlgl.TexCoord2f(u0, v0);
            Rlgl.Vertex2f(r.X, r.Y);
            Rlgl.TexCoord2f(u0, v1);
            Rlgl.Vertex2f(r.X, r.Bottom);
            Rlgl.TexCoord2f(u1, v1);
            Rlgl.Vertex2f(r.Right, r.Bottom);
            Rlgl.TexCoord2f(u1, v0);
            Rlgl.Vertex2f(r.Right, r.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
    }

    public void Unload()
    {
        _picture?.Unload();
        _picture = null;
        _cover.Clear();
    }
}
