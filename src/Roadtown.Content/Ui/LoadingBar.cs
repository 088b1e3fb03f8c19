using System.Globalization;
using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Content.Ui;

/// <summary>Fills a bar over <see cref="duration"/> seconds of game time (the wait of a loading screen).</summary>
public sealed class LoadingBar : Component
{
    public float duration = 3f;
    public Image? fill;
    public Text? percent;

    private float _elapsed;

    protected override void OnCreated() => Show();

    protected override void OnFrame()
    {
        _elapsed += World.Clock.DeltaTime;
        Show();
    }

    private void Show()
    {
        float f = duration > 0 ? Math.Clamp(_elapsed / duration, 0f, 1f) : 1f;
        if (fill != null) fill.FillAmount = f;
        if (percent != null) percent.Value = ((int)(f * 100)).ToString(CultureInfo.InvariantCulture) + " %";
    }
}
