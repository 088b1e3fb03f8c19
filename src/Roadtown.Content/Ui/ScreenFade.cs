using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Content.Ui;

/// <summary>Fades a full-screen image from opaque to clear in real time, then removes its whole tree.</summary>
public sealed class ScreenFade : Component
{
    public float duration = 0.6f;
    public Image? image;

    private float _elapsed;

    protected override void OnFrame()
    {
        _elapsed += World.Clock.UnscaledDeltaTime;
        float t = duration > 0 ? _elapsed / duration : 1f;
        if (image != null) image.Color = image.Color.WithAlpha(Math.Clamp(1f - t, 0f, 1f));
        if (t >= 1f) World.Destroy(GameObject.Root);
    }
}
