namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>
/// Arranges and mixes a <see cref="SongRecipe"/> into one seamless loop. Every note and drum hit is mixed
/// with wrap-around, so tails that ring past the end are heard at the start, exactly as when the loop repeats.
/// </summary>
internal static class SongRenderer
{
    private const float LeadLevel = 0.5f;
    private const float BassLevel = 0.7f;
    private const float ChordLevel = 0.36f;
    private const float PadLevel = 0.22f;
    private const float DrumLevel = 0.85f;

    public static float[] Render(SongRecipe recipe, int sampleRate)
    {
        var clock = new BeatClock(recipe.Bpm, sampleRate, recipe.Beats, recipe.Swing);
        var random = new SeededRandom(recipe.Seed);
        var mix = new float[clock.LengthSamples];
        var part = new float[clock.LengthSamples];

        Play(MelodyWriter.Write(recipe, random), recipe.LeadPatch, clock, part);
        SignalOps.AddLoopEcho(part, clock.Samples(0.75), 0.3, 0.35);
        AddPart(mix, part, LeadLevel);
        Play(BassLineWriter.Write(recipe), recipe.BassPatch, clock, part);
        AddPart(mix, part, BassLevel);
        Play(ChordPartWriter.Write(recipe, recipe.Chords), recipe.ChordPatch, clock, part);
        AddPart(mix, part, ChordLevel);
        if (recipe.BackingPad)
        {
            Play(ChordPartWriter.Write(recipe, ChordStyle.Pad), Patches.WarmPad, clock, part);
            AddPart(mix, part, PadLevel);
        }

        Drums(DrumPartWriter.Write(recipe, random), new DrumKit(sampleRate, recipe.Seed), clock, part);
        AddPart(mix, part, DrumLevel);
        SignalOps.Normalize(mix, 1f);
        SignalOps.SoftClip(mix, 1.6);
        return mix;
    }

    private static void Play(IEnumerable<NoteEvent> notes, InstrumentPatch patch, BeatClock clock, float[] part)
    {
        Array.Clear(part);
        var renderer = new NoteRenderer(patch, clock.SampleRate);
        foreach (var note in notes)
        {
            var samples = renderer.Render(note.Note, note.Beats * clock.SecondsPerBeat);
            SignalOps.AddWrapped(part, samples, clock.SampleAt(note.Beat), note.Velocity);
        }
    }

    private static void Drums(IEnumerable<DrumHit> hits, DrumKit kit, BeatClock clock, float[] part)
    {
        Array.Clear(part);
        foreach (var hit in hits)
        {
            SignalOps.AddWrapped(part, kit.Sound(hit.Sound), clock.SampleAt(hit.Beat), hit.Velocity);
        }
    }

    /// <summary>Brings a part to its level in the mix (parts are balanced by peak).</summary>
    private static void AddPart(float[] mix, float[] part, float level)
    {
        SignalOps.Normalize(part, level);
        SignalOps.Add(mix, part, 0, 1f);
    }
}
