namespace Roadtown.Desktop.Audio.Synthesis;

internal enum BassStyle
{
    /// <summary>Roots with a pickup into the next chord.</summary>
    Roots,

    /// <summary>Eighths jumping between root and octave.</summary>
    OctavePulse,

    /// <summary>Straight eighth-note roots, the rock engine.</summary>
    Driving,

    /// <summary>Syncopated sixteenths around root, octave, third and fifth.</summary>
    Funky,

    /// <summary>Quarter notes walking root, third, fifth and an approach note.</summary>
    Walking,
}
