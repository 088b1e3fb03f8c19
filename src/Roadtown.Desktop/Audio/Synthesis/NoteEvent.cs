namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>One note of a melody, bass line or accompaniment: start and length in beats, note number, loudness 0..1.</summary>
internal readonly record struct NoteEvent(double Beat, double Beats, int Note, float Velocity);
