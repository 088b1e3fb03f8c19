/*
 * Renders short tunes from note numbers that count semitones, turned into hertz by
 * Pitch.Frequency. Pickup and Checkpoint add tones and bells straight into the clip buffer. Win
 * and Lose hand their notes to Brass and Trombone, which render each note in a buffer of its own,
 * sweep a filter over it and mix it in at its start time. Start, gate and release together must
 * fit the length each clip allocates.
 */
namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>Short musical stingers for pickups, checkpoints and race results.</summary>
internal static class JingleSounds
{
    public static IEnumerable<ClipRecipe> Recipes { get; } =
    [
        new("pickup", SoundKind.Effect, SampleRates.Effects, false, Pickup, ClipLevels.Jingle),
        new("checkpoint", SoundKind.Effect, SampleRates.Effects, false, Checkpoint, ClipLevels.Jingle),
        new("win", SoundKind.Effect, SampleRates.Effects, false, Win, ClipLevels.Jingle),
        new("lose", SoundKind.Effect, SampleRates.Effects, false, Lose, ClipLevels.Jingle),
    ];

    /// <summary>Quick rising arpeggio with a glitter of tiny bells on top.</summary>
    private static float[] Pickup(int rate)
    {
        var samples = Synth.Buffer(rate, 0.6);
        // Gaps of 4, 3 and 5 semitones spell a major chord closed by its octave.
        var notes = new[] { 84, 88, 91, 96 };
        for (var i = 0; i < notes.Length; i++)
        {
            var frequency = Pitch.Frequency(notes[i]);
            // Notes start 0.05 s apart but last 0.45 s, so they pile up into a chord. The last
            // ends at 0.15 + 0.45 = 0.6 s, exactly the buffer length.
            Synth.AddTone(samples, rate, Waveform.Triangle, Curves.Constant(frequency), Curves.Hit(0.002, 0.1), i * 0.05, 0.45, 0.35);
            Synth.AddTone(samples, rate, Waveform.Sine, Curves.Constant(frequency * 2), Curves.Hit(0.002, 0.06), i * 0.05, 0.3, 0.12);
        }

        var glitter = new SeededRandom(141);
        for (var i = 0; i < 8; i++)
        {
            // The fixed seed keeps the glitter identical on each render. The pitch offset is drawn
            // before the start time, so the order of these arguments is part of the sound.
            Synth.AddBell(samples, rate, Pitch.Frequency(100 + glitter.NextInt(9)), glitter.Range(0.1, 0.35), 0.05, 0.06);
        }

        return samples;
    }

    /// <summary>Two-note chime, a rising fourth.</summary>
    private static float[] Checkpoint(int rate)
    {
        var samples = Synth.Buffer(rate, 1.4);
        Synth.AddBell(samples, rate, Pitch.Frequency(79), 0, 0.3, 0.5);
        Synth.AddBell(samples, rate, Pitch.Frequency(84), 0.11, 0.4, 0.6);
        // Note 72 is an octave below the second chime and starts with it, giving the arrival note
        // more weight than the first.
        Synth.AddTone(samples, rate, Waveform.Sine, Curves.Constant(Pitch.Frequency(72)), Curves.Hit(0.003, 0.25), 0.11, 1.25, 0.2);
        return samples;
    }

    /// <summary>Brass fanfare: a run up to the top note, then a held major chord with a cymbal.</summary>
    private static float[] Win(int rate)
    {
        var samples = Synth.Buffer(rate, 1.9);
        // Gates stop just short of the next start, and Brass's 0.12 s release bridges the gap: the
        // first note is held to 0.1, fades until 0.22 and overlaps the second at 0.12.
        var run = new (int Note, double Start, double Gate)[] { (67, 0, 0.1), (72, 0.12, 0.1), (76, 0.24, 0.1), (79, 0.36, 0.22), (76, 0.62, 0.09), (79, 0.74, 0.09) };
        foreach (var (note, start, gate) in run)
        {
            Brass(samples, rate, note, start, gate, 0.35);
        }

        foreach (var note in new[] { 72, 76, 79, 84 })
        {
            // Four notes sound at once, so each gets 0.22 where a single run note gets 0.35. They
            // end at 0.86 + 0.75 + 0.12 = 1.73 s, inside the 1.9 s buffer.
            Brass(samples, rate, note, 0.86, 0.75, 0.22);
        }

        Synth.AddNoise(samples, rate, Curves.Hit(0.002, 0.35), 0.86, 1.0, 0.12, 151, new BiquadFilter(FilterKind.Highpass, 5000, 0.7, rate));
        return samples;
    }

    /// <summary>"Wah wah wah waaah": four falling trombone notes, the last one wobbling.</summary>
    private static float[] Lose(int rate)
    {
        var samples = Synth.Buffer(rate, 2.5);
        var notes = new (int Note, double Start, double Gate)[] { (62, 0, 0.3), (61, 0.42, 0.3), (60, 0.84, 0.3), (59, 1.26, 0.95) };
        for (var i = 0; i < notes.Length; i++)
        {
            var (note, start, gate) = notes[i];
            // Besides setting the vibrato depth, a wobble above zero switches on the pitch sag and
            // the repeated wah in Trombone.
            var wobble = i == notes.Length - 1 ? 45 : 0;
            Trombone(samples, rate, note, start, gate, wobble);
        }

        return samples;
    }

    /// <summary>
    /// Renders one note in a private buffer, because Sweep filters a whole buffer and its curve
    /// must count time from this note's start. Sweeping the shared buffer would refilter the notes
    /// already there.
    /// </summary>
    private static void Brass(float[] samples, int rate, int note, double start, double gate, double gain)
    {
        var envelope = new Adsr(0.02, 0.08, 0.75, 0.12);
        var frequency = Pitch.Frequency(note);
        var voice = Synth.Buffer(rate, envelope.Length(gate));
        Synth.AddTone(voice, rate, Waveform.Saw, Curves.Vibrato(Curves.Constant(frequency), 5.5, 8), Curves.Envelope(envelope, gate), 0, envelope.Length(gate), 0.5);
        // The second saw is about 7 cents sharp and has no vibrato, so it drifts against the first
        // and thickens the note.
        Synth.AddTone(voice, rate, Waveform.Saw, Curves.Constant(frequency * 1.004), Curves.Envelope(envelope, gate), 0, envelope.Length(gate), 0.5);
        // The cutoff opens from 700 Hz to a peak near 2765 Hz at about 0.09 s, then closes slowly:
        // the bright bite of a brass attack.
        Synth.Sweep(voice, rate, FilterKind.Lowpass, t => 700 + (2600 * (1 - Math.Exp(-t / 0.03)) * Math.Exp(-t / 0.5)), 1.2);
        SignalOps.Add(samples, voice, (int)Math.Round(start * rate), (float)gain);
    }

    private static void Trombone(float[] samples, int rate, int note, double start, double gate, double wobbleCents)
    {
        var envelope = new Adsr(0.04, 0.1, 0.85, 0.12);
        var frequency = Pitch.Frequency(note);
        var voice = Synth.Buffer(rate, envelope.Length(gate));
        var scoop = Curves.Glide(frequency * 0.97, frequency, 0.06);
        // Each note scoops up from 3% flat. The wobbling one also sags by 3%, about half a
        // semitone, with the vibrato applied on top of the moving pitch.
        var pitch = wobbleCents > 0 ? Curves.Vibrato(t => scoop(t) * Curves.Ease(1, 0.97, 0.3, 0.6)(t), 5, wobbleCents) : scoop;
        Synth.AddTone(voice, rate, Waveform.Saw, pitch, Curves.Envelope(envelope, gate), 0, envelope.Length(gate), 0.6);
        Synth.AddTone(voice, rate, Waveform.Square, t => pitch(t) * 0.5, Curves.Envelope(envelope, gate), 0, envelope.Length(gate), 0.15);
        var wahs = wobbleCents > 0 ? 5.0 : 0.0;
        // The sine arch opens the filter from 450 to 1350 Hz at 0.15 s and back by 0.3 s, where
        // Min holds it at zero. With wahs at 5 the cutoff then swings between 150 and 750 Hz; with
        // 0 the last term vanishes.
        Synth.Sweep(voice, rate, FilterKind.Lowpass, t => 450 + (900 * Math.Sin(Math.PI * Math.Min(t / 0.3, 1))) + (300 * Math.Sin(2 * Math.PI * wahs * t)), 2.0);
        SignalOps.Add(samples, voice, (int)Math.Round(start * rate), 1f);
    }
}
