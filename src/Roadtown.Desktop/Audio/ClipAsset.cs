using System.Runtime.InteropServices;
using Raylib_cs;
using Roadtown.Desktop.Audio.Synthesis;

namespace Roadtown.Desktop.Audio;

/// <summary>
/// One clip on the sound device: a Raylib sound for one-shots and plain plays (with aliases for overlaps),
/// and the clip as an in-memory WAV file that looping voices stream from.
/// </summary>
internal sealed unsafe class ClipAsset : IDisposable
{
    public const int MaxOverlaps = 8;
    private readonly List<Sound> _aliases = new();
    private byte* _wav;
    private int _wavLength;
    private int _nextAlias;

    public ClipAsset(SoundClipData data)
    {
        Name = data.Name;
        Seconds = (float)data.Seconds;
        fixed (float* samples = data.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)data.Samples.Length,
                SampleRate = (uint)data.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            Sound = Raylib.LoadSoundFromWave(wave);
        }
        using var stream = new MemoryStream();
        WavWriter.Write(data, stream);
        var bytes = stream.GetBuffer();
        _wavLength = (int)stream.Length;
        _wav = (byte*)NativeMemory.Alloc((nuint)_wavLength);
        new ReadOnlySpan<byte>(bytes, 0, _wavLength).CopyTo(new Span<byte>(_wav, _wavLength));
    }

    public string Name { get; }
    public float Seconds { get; }
    public Sound Sound { get; }

    /// <summary>A voice of its own for a source that plays this clip.</summary>
    public Sound NewAlias() => Raylib.LoadSoundAlias(Sound);

    /// <summary>A free overlap voice for a one-shot; the oldest is cut when all are busy.</summary>
    public Sound OneShotVoice()
    {
        foreach (var alias in _aliases)
        {
            if (!Raylib.IsSoundPlaying(alias)) return alias;
        }
        if (_aliases.Count < MaxOverlaps)
        {
            var alias = Raylib.LoadSoundAlias(Sound);
            _aliases.Add(alias);
            return alias;
        }
        var oldest = _aliases[_nextAlias];
        _nextAlias = (_nextAlias + 1) % _aliases.Count;
        Raylib.StopSound(oldest);
        return oldest;
    }

    /// <summary>A stream that repeats the clip seamlessly.</summary>
    public Music NewLoop()
    {
        fixed (byte* type = ".wav\0"u8)
        {
            var music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, _wav, _wavLength);
            music.Looping = true;
            return music;
        }
    }

    public void Dispose()
    {
        foreach (var alias in _aliases) Raylib.UnloadSoundAlias(alias);
        _aliases.Clear();
        Raylib.UnloadSound(Sound);
        if (_wav != null)
        {
            NativeMemory.Free(_wav);
            _wav = null;
            _wavLength = 0;
        }
    }
}
