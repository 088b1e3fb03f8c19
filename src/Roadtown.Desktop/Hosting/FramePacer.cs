using System.Diagnostics;

namespace Roadtown.Desktop.Hosting;

/// <summary>Holds frames to a target rate: sleeps most of the spare time, then spins the last moment.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _nextFrame;

    public double Now => _clock.Elapsed.TotalSeconds;

    public void Wait(int targetFrameRate)
    {
        if (targetFrameRate <= 0)
        {
            _nextFrame = Now;
            return;
        }
        double period = 1.0 / Math.Min(targetFrameRate, 1000);
        _nextFrame += period;
        double now = Now;
        if (_nextFrame < now - period)
        {
            // far behind (a slow frame or a stall): start afresh instead of rushing to catch up
            _nextFrame = now;
            return;
        }
        double spare = _nextFrame - now;
        if (spare > 0.002) Thread.Sleep(TimeSpan.FromSeconds(spare - 0.0015));
        while (Now < _nextFrame) Thread.SpinWait(64);
    }
}
