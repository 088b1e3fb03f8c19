using System.Globalization;
using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Core;

/// <summary>
/// A diagnostic frame-rate display: every <see cref="_hudRefreshRate"/> seconds of real time it samples
/// 1 / frame time and shows the average of all samples so far, counting a first sample of 60.
/// </summary>
public sealed class FrameRate : Component
{
    public Text? _fpsText;

    /// <summary>Seconds between samples.</summary>
    public float _hudRefreshRate = 1f;

    private const double SampleTolerance = 1e-4;

    private float _nextSample;
    private long _sum = 60;
    private int _samples = 1;

    protected override void OnFrame()
    {
        var clock = World.Clock;
        if (clock.UnscaledTime <= _nextSample) return;
        float dt = clock.UnscaledDeltaTime;
        if (dt <= 0f) return;
        // 1 / (1/30 s as a float) is 29.999998: a hair of tolerance keeps a steady 30 frames a second at 30
        _sum += (int)(1.0 / dt + SampleTolerance);
        _samples++;
        _nextSample = clock.UnscaledTime + _hudRefreshRate;
        if (_fpsText != null) _fpsText.Value = "FPS: " + (_sum / _samples).ToString(CultureInfo.InvariantCulture);
    }
}
