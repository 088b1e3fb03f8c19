namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>
/// Description of an engine's idle-to-cruise note. One engine cycle holds a few firings at the given
/// offsets (fractions of the cycle); each firing rings the exhaust resonances and pushes a puff of noise.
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
    uint Seed);
