/*
 * Keys the strokes that DrumPatternWriter places and DrumKit renders.
 */
namespace Roadtown.Desktop.Audio.Synthesis;

internal enum DrumSound
{
    Kick,
    Snare,
    Clap,
    ClosedHat,
    OpenHat,
    Shaker,
    Crash,
}
