namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>
/// How loud each kind of clip is made, in LUFS (see <see cref="LoudnessMeter"/>), so that no sound drowns
/// the others: warnings and impacts on top, horns and voices just below, the engine as a steady bed,
/// menu feedback gentle, and the music well under all the effects.
/// </summary>
internal static class ClipLevels
{
    /// <summary>The loudest any sample may reach: 1 dB of headroom below full scale.</summary>
    public const float Ceiling = 0.89f;

    /// <summary>Musical stingers sit between the effects and the music.</summary>
    public const double Jingle = -16;

    /// <summary>Small mechanical noises, below the crashes.</summary>
    public const double Handling = -17;

    public static double For(SoundKind kind) => kind switch
    {
        SoundKind.Countdown => -14,
        SoundKind.Effect => -14,
        SoundKind.Horn => -13,
        SoundKind.Voice => -15,
        SoundKind.Siren => -12.5,
        SoundKind.Engine => -17,
        SoundKind.Ui => -17,
        SoundKind.Music => -21,
        _ => -16,
    };
}
