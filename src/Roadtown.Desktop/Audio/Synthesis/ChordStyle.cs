namespace Roadtown.Desktop.Audio.Synthesis;

internal enum ChordStyle
{
    /// <summary>Chords held for the whole bar.</summary>
    Pad,

    /// <summary>Short chords on the off-beat eighths.</summary>
    Stabs,

    /// <summary>Syncopated piano-style comping.</summary>
    Comp,

    /// <summary>Repeated eighth-note chords.</summary>
    Pulse,

    /// <summary>Sixteenth-note broken chords going up and down.</summary>
    Arpeggio,
}
