namespace Roadtown.Desktop.Audio.Synthesis;

internal enum DrumGroove
{
    /// <summary>Kick, soft clap and shaker: relaxed menu beat.</summary>
    Light,

    /// <summary>Snare on beat three only: laid-back city cruising.</summary>
    HalfTime,

    /// <summary>Pop and rock: snare on two and four.</summary>
    Backbeat,

    /// <summary>Syncopated kicks and ghost snares.</summary>
    Breakbeat,

    /// <summary>Kick on every beat, open hats on the off-beats: dance energy for races.</summary>
    FourOnFloor,

    /// <summary>Busy eighth-note kicks under a backbeat: fast racing rock.</summary>
    Drive,
}
