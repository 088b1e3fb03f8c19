namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>
/// Description of an engine's idle-to-cruise note. One engine cycle holds a few firings at the given
/// offsets (fractions of the cycle); each firing rings the exhaust resonances and pushes a puff of noise.
/// A cycle is two turns of the crankshaft (a four-stroke engine fires each cylinder every other turn).
/// </summary>
internal sealed record EngineVoice(
    double CycleHz,
    int Cycles,
    double[] FiringOffsets,
    double[] FiringLevels,
    (double Hz, double Decay, double Level)[] Resonances,
    double Roughness,
    double NoiseLevel,
    double NoiseCutoff,
    double SubLevel,
    double Cutoff,
    uint Seed)
{
    /// <summary>The engine speed the loop sounds at when played at pitch 1; play it at rpm / this.</summary>
    public double RecordedRpm => CycleHz * 60 * 2;

    /// <summary>How often a cylinder fires, per second, at the recorded speed.</summary>
    public double FiringHz => CycleHz * FiringOffsets.Length;
}
