namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>What a clip is for; the mixer uses it for volume groups and the bank for sample rates.</summary>
public enum SoundKind
{
    Ui,
    Horn,
    Siren,
    Engine,
    Voice,
    Countdown,
    Effect,
    Music,
}
