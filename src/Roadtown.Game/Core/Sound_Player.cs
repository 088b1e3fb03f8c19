using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;

namespace Roadtown.Game.Core;

/// <summary>
/// The persistent player of interface sounds. Any component asks for one by writing its name into
/// <see cref="audio"/>; each frame the first matching request is taken ("idle" again) and played once.
/// A second copy (from a scene loaded again) removes itself.
/// </summary>
public sealed class Sound_Player : Component
{
    public const string Idle = "idle";
    public const string Click = "click";
    public const string Deny = "deny";
    public const string Tune = "tune";
    public const string Paint = "paint";
    public const string Cash = "cash";

    /// <summary>The sound request slot; every button handler of the game may ask for its sound here.</summary>
    [WrittenBy("Game")]
    public static string audio = Idle;

    /// <summary>A sound player already exists in this process.</summary>
    [WrittenBy("Game/Core")]
    public static bool started = false;

    public AudioClip? audio_click;
    public AudioClip? audio_click_denied;
    public AudioClip? audio_tune;
    public AudioClip? audio_paint;
    public AudioClip? audio_cash;

    private AudioSource? _source;
    private bool _duplicate;

    /// <summary>Asks for the click sound (the first thing nearly every button handler does).</summary>
    public static void RequestClick() => audio = Click;

    /// <summary>Plays the click at once (for buttons bound straight to it).</summary>
    public void Play_Audio_Click() => _source?.PlayOneShot(audio_click);

    protected override void OnStarted()
    {
        if (started)
        {
            _duplicate = true;
            World.Destroy(GameObject);
            return;
        }
        started = true;
        GameObject.Persistent = true;
        audio = Idle;
        _source = GetComponent<AudioSource>();
    }

    protected override void OnFrame()
    {
        if (_duplicate) return;
        switch (audio)
        {
            case Click: Serve(audio_click); break;
            case Deny: Serve(audio_click_denied); break;
            case Tune:
                audio = Idle;
                if (_source != null) _source.Pitch = World.Random.Range(0.9f, 1.1f);
                _source?.PlayOneShot(audio_tune);
                break;
            case Paint: Serve(audio_paint); break;
            case Cash: Serve(audio_cash); break;
        }
    }

    private void Serve(AudioClip? clip)
    {
        audio = Idle;
        _source?.PlayOneShot(clip);
    }
}
