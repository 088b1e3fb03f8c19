using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Content.Missions.Pizza;

/// <summary>Darkens the screen from clear to black over <see cref="duration"/> seconds, before the city reloads.</summary>
public sealed class PizzaFadeOut : Component
{
    public float duration = 0.9f;
    public Image? image;

    private float _elapsed;

    protected override void OnFrame()
    {
        _elapsed += World.Clock.UnscaledDeltaTime;
        float t = duration > 0 ? Math.Clamp(_elapsed / duration, 0f, 1f) : 1f;
        if (image != null) image.Color = image.Color.WithAlpha(t);
    }
}
