/*
 * Maps each audio source to one Voice and drives it through Raylib. Play starts the voice at once
 * if its clip is loaded, otherwise marks it waiting, and Update starts it once Pump has turned the
 * library's finished data into a ClipAsset. Update also carries volume, distance and pitch to the
 * voice, while Pump keeps the looping streams fed. Voices hold device handles until Release or
 * Dispose, and these must go before the assets they were made from.
 */
using System.Numerics;
using Raylib_cs;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Diagnostics;

namespace Roadtown.Desktop.Audio;

/// <summary>
/// Plays the world's audio sources on the sound device. Each source gets its own voice: a sound alias for
/// plain plays, a looping stream for loops (seamless repeats), and a small pool of overlapping voices per clip
/// for one-shots. Volume and pitch follow the source every frame, and 3-D sources fade with distance.
/// Clips are made in the background; a play that comes first waits for its clip.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IAudioOutput
{
    /// <summary>
    /// Grace added to a clip's own length before a waiting plain play is dropped: a 0.5 s clip may
    /// still start 0.75 s after the request.
    /// </summary>
    private const float LateOneShotSeconds = 0.25f;
    private const int Workers = 3;

    private readonly ILog _log;
    private readonly ClipLibrary _library;
    private readonly Dictionary<string, ClipAsset> _assets = new(StringComparer.Ordinal);
    /// <summary>
    /// An entry outlives Stop, so a replay can reuse its alias or stream; only Release and Dispose
    /// remove it.
    /// </summary>
    private readonly Dictionary<AudioSource, Voice> _voices = new();
    private readonly HashSet<string> _reportedUnknown = new(StringComparer.Ordinal);
    private readonly System.Diagnostics.Stopwatch _sinceStart = System.Diagnostics.Stopwatch.StartNew();
    private bool _reportedReady;
    private bool _disposed;

    public RaylibAudioBackend(ILog log, ClipLibrary library)
    {
        _log = log;
        _library = library;
        _library.Start(Workers);
    }

    public IAudioBackend Backend => this;

    public void Play(AudioSource source, float now)
    {
        var clip = source.Clip;
        if (clip == null) return;
        var voice = VoiceFor(source);
        // Clears an earlier wait and silences what the voice was playing before its request is
        // overwritten.
        StopVoice(voice);
        voice.Clip = clip.Name;
        voice.Loop = source.Loop || clip.Loop;
        voice.RequestedAt = now;
        // An unknown or failed clip leaves Waiting false, so the source does not count as playing.
        if (_assets.TryGetValue(clip.Name, out var asset)) Start(voice, asset, source);
        else voice.Waiting = Knows(clip.Name);
    }

    public void Stop(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var voice)) StopVoice(voice);
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume, float now)
    {
        if (!_assets.TryGetValue(clip.Name, out var asset))
        {
            // Called for its warning alone: a one-shot whose clip is not loaded is skipped, not
            // queued.
            Knows(clip.Name);
            return;
        }
        var sound = asset.OneShotVoice();
        // Volume, distance and pitch are fixed here, because Update follows only the source's own
        // voice and not the overlap pool.
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0, 1) * Distance(source));
        Raylib.SetSoundPitch(sound, PitchOf(source));
        Raylib.PlaySound(sound);
    }

    public bool IsPlaying(AudioSource source, float now)
    {
        if (!_voices.TryGetValue(source, out var voice)) return false;
        if (voice.Waiting)
        {
            // A waiting loop counts as playing. A plain play does so for as long as it would have
            // sounded: a 2 s clip at pitch 0.5 reports true for 4 s.
            if (voice.Loop) return true;
            return source.Clip != null && now - voice.RequestedAt < source.Clip.Length / PitchOf(source);
        }
        if (voice.Stream is { } stream) return voice.StreamPlaying && Raylib.IsMusicStreamPlaying(stream);
        return voice.Sound is { } sound && Raylib.IsSoundPlaying(sound);
    }

    public void Update(AudioSource source, Vector3 listener, float now)
    {
        if (!_voices.TryGetValue(source, out var voice)) return;
        if (voice.Waiting && voice.Clip != null && _assets.TryGetValue(voice.Clip, out var asset))
        {
            // a plain play that waited too long for its clip is dropped rather than heard late
            if (voice.Loop || now - voice.RequestedAt <= LateOneShotSeconds + asset.Seconds) Start(voice, asset, source);
            else voice.Waiting = false;
        }
        // Runs after a late start above, so a spatial voice that began at volume 0 gets its real
        // level in the same call.
        float volume = source.Volume * (source.Spatial ? SpatialFade.Gain(Vector3.Distance(source.Transform.Position, listener), source.MaxDistance) : 1f);
        float pitch = PitchOf(source);
        if (voice.Stream is { } stream)
        {
            Raylib.SetMusicVolume(stream, volume);
            Raylib.SetMusicPitch(stream, pitch);
        }
        else if (voice.Sound is { } sound)
        {
            Raylib.SetSoundVolume(sound, volume);
            Raylib.SetSoundPitch(sound, pitch);
        }
    }

    public void Release(AudioSource source)
    {
        // Removing the entry first makes a second Release of the same source do nothing.
        if (!_voices.Remove(source, out var voice)) return;
        StopVoice(voice);
        Unload(voice);
    }

    public void StopAll()
    {
        foreach (var voice in _voices.Values) StopVoice(voice);
    }

    public void Pump()
    {
        int made = 0;
        bool drained = false;
        // At most four clips are loaded per call, which spreads the work over frames when many
        // finish together.
        while (made < 4)
        {
            if (!_library.TakeFinished(out var data))
            {
                drained = true;
                break;
            }
            _assets[data.Name] = new ClipAsset(data);
            made++;
        }
        // Completion alone is not enough, since finished clips may still be queued. If exactly
        // four were left, drained stays false and the report comes on the next call.
        if (!_reportedReady && drained && _library.IsComplete)
        {
            _reportedReady = true;
            _log.Info($"{_assets.Count} sounds made in {_sinceStart.Elapsed.TotalSeconds:0.0} s.");
        }
        foreach (var voice in _voices.Values)
        {
            // A music stream plays from small buffers that run dry unless refilled regularly;
            // stopped streams are passed over.
            if (voice.Stream is { } stream && voice.StreamPlaying) Raylib.UpdateMusicStream(stream);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // The order matters: the makers are stopped first, then aliases and streams are unloaded
        // while the sounds and WAV memory they read from still exist, then the assets go, and the
        // device closes last.
        _library.Dispose();
        foreach (var voice in _voices.Values)
        {
            StopVoice(voice);
            Unload(voice);
        }
        _voices.Clear();
        foreach (var asset in _assets.Values) asset.Dispose();
        _assets.Clear();
        Raylib.CloseAudioDevice();
    }

    private Voice VoiceFor(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var voice)) _voices[source] = voice = new Voice();
        return voice;
    }

    /// <summary>
    /// Leaves the voice with either a stream or an alias, not both, which lets IsPlaying and Update
    /// test the stream first. Handles are reused when the clip is unchanged.
    /// </summary>
    private void Start(Voice voice, ClipAsset asset, AudioSource source)
    {
        voice.Waiting = false;
        if (voice.Loop)
        {
            if (voice.Sound is { } old)
            {
                Raylib.UnloadSoundAlias(old);
                voice.Sound = null;
            }
            // Play has already set voice.Clip to the new name, so StreamClip is what tells which
            // clip the open stream was made from.
            if (voice.Stream is not { } stream || voice.Clip != asset.Name || !SameClip(voice, asset))
            {
                if (voice.Stream is { } previous) Raylib.UnloadMusicStream(previous);
                stream = asset.NewLoop();
                voice.Stream = stream;
                voice.StreamClip = asset.Name;
            }
            Raylib.SetMusicPitch(stream, PitchOf(source));
            // No listener position is at hand here, so a spatial source starts silent and Update
            // raises it; otherwise a distant sound would begin at full volume.
            Raylib.SetMusicVolume(stream, source.Spatial ? 0 : source.Volume);
            Raylib.PlayMusicStream(stream);
            voice.StreamPlaying = true;
            return;
        }
        if (voice.Stream is { } loop)
        {
            Raylib.UnloadMusicStream(loop);
            voice.Stream = null;
            voice.StreamPlaying = false;
        }
        if (voice.Sound is not { } sound || voice.SoundClip != asset.Name)
        {
            if (voice.Sound is { } previous) Raylib.UnloadSoundAlias(previous);
            sound = asset.NewAlias();
            voice.Sound = sound;
            voice.SoundClip = asset.Name;
        }
        Raylib.SetSoundPitch(sound, PitchOf(source));
        Raylib.SetSoundVolume(sound, source.Spatial ? 0 : source.Volume);
        Raylib.PlaySound(sound);
    }

    private static bool SameClip(Voice voice, ClipAsset asset) => voice.StreamClip == asset.Name;

    private static void StopVoice(Voice voice)
    {
        // Cancels a pending start too, so a clip that arrives after Stop is not played. The
        // handles stay loaded.
        voice.Waiting = false;
        if (voice.Stream is { } stream && voice.StreamPlaying)
        {
            Raylib.StopMusicStream(stream);
            voice.StreamPlaying = false;
        }
        if (voice.Sound is { } sound) Raylib.StopSound(sound);
    }

    private static void Unload(Voice voice)
    {
        if (voice.Stream is { } stream) Raylib.UnloadMusicStream(stream);
        if (voice.Sound is { } sound) Raylib.UnloadSoundAlias(sound);
        // Cleared so that the freed handles cannot be used or unloaded again through this voice.
        voice.Stream = null;
        voice.Sound = null;
    }

    private bool Knows(string name)
    {
        if (_library.IsKnown(name) && !_library.HasFailed(name)) return true;
        // Add returns true once per name, so the warning is not repeated on each play. A failed
        // clip is not reported here because the library has logged it.
        if (_reportedUnknown.Add(name) && !_library.IsKnown(name)) _log.Warn($"No sound is made for the clip '{name}'; it stays silent.");
        return false;
    }

    private static float Distance(AudioSource source)
    {
        if (!source.Spatial) return 1f;
        return SpatialFade.Gain(Vector3.Distance(source.Transform.Position, source.World.Audio.ListenerPosition), source.MaxDistance);
    }

    /// <summary>
    /// The sign is dropped and 0 becomes 0.05, which also keeps the division in IsPlaying away from
    /// zero; -1.2 gives 1.2.
    /// </summary>
    private static float PitchOf(AudioSource source) => Math.Clamp(MathF.Abs(source.Pitch), 0.05f, 3f);
}
