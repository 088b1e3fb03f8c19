namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>One drum stroke: when (in beats), which drum, how hard (0..1).</summary>
internal readonly record struct DrumHit(double Beat, DrumSound Sound, float Velocity);
