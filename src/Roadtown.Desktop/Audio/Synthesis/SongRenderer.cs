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
        var layer = new float[clock.LengthSamples];

        Play(MelodyWriter.Write(recipe, random), recipe.LeadPatch, clock, layer);
        SignalOps.AddLoopEcho(layer, clock.Samples(0.75), 0.3, 0.35);
        AddLayer(mix, layer, LeadLevel);
        Play(BassLineWriter.Write(recipe), recipe.BassPatch, clock, layer);
        AddLayer(mix, layer, BassLevel);
        Play(ChordWriter.Write(recipe, recipe.Chords), recipe.ChordPatch, clock, layer);
        AddLayer(mix, layer, ChordLevel);
        if (recipe.BackingPad)
        {
            Play(ChordWriter.Write(recipe, ChordStyle.Pad), Patches.WarmPad, clock, layer);
            AddLayer(mix, layer, PadLevel);
        }

        Drums(DrumPatternWriter.Write(recipe, random), new DrumKit(sampleRate, recipe.Seed), clock, layer);
        AddLayer(mix, layer, DrumLevel);
        SignalOps.Normalize(mix, 1f);
        SignalOps.SoftClip(mix, 1.6);
        return mix;
    }

    private static void Play(IEnumerable<NoteEvent> notes, InstrumentPatch patch, BeatClock clock, float[] layer)
    {
        Array.Clear(layer);
        var renderer = new NoteRenderer(patch, clock.SampleRate);
        foreach (var note in notes)
        {
            var samples = renderer.Render(note.Note, note.Beats * clock.SecondsPerBeat);
            SignalOps.AddWrapped(layer, samples, clock.SampleAt(note.Beat), note.Velocity);
        }
    }

    private static void Drums(IEnumerable<DrumHit> hits, DrumKit kit, BeatClock clock, float[] layer)
    {
        Array.Clear(layer);
        foreach (var hit in hits)
        {
            SignalOps.AddWrapped(layer, kit.Sound(hit.Sound), clock.SampleAt(hit.Beat), hit.Velocity);
        }
    }

    /// <summary>Brings a layer to its level in the mix (layers are balanced by peak).</summary>
    private static void AddLayer(float[] mix, float[] layer, float level)
    {
        SignalOps.Normalize(layer, level);
        SignalOps.Add(mix, layer, 0, 1f);
    }
}
