using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;
using Roadtown.Game.Core;

namespace Roadtown.Game.Player;

/// <summary>
/// The riding controls' own buttons: the siren button steps through off, the first siren and the second siren;
/// the horn plays while held (the horn button itself is a <see cref="Button_Horn"/>, which the pizza customers
/// listen to); the pause button opens the pause menu. In the missions mode the first siren sounds as soon as the
/// controls start.
/// </summary>
public sealed class Buttons_Moto : Component
{
    public const int MissionsMode = 2;

    public GameObject? horn_object;
    public GameObject? siren_object_01;
    public GameObject? siren_object_02;
    public Template? pause;

    /// <summary>0 off, 1 first siren, 2 second siren.</summary>
    [WrittenBy("Game/Player")]
    public static float siren = 0f;

    /// <summary>1 while the horn is held, else 0.</summary>
    [WrittenBy("Game/Player")]
    public static float horn = 0f;

    protected override void OnStarted()
    {
        siren = 0f;
        horn = 0f;
        Apply();
        if (Controller.gamemode == MissionsMode) Siren();
    }

    /// <summary>Back on a two-wheeler: the siren chosen before sounds again.</summary>
    protected override void OnEnabled() => Apply();

    protected override void OnFrame()
    {
        // the horn button of the riding controls is the car horn's sibling; mirror it
        horn = Button_Horn.horn ? 1f : 0f;
    }

    public void Siren()
    {
        siren += 1f;
        if (siren >= 3f) siren = 0f;
        Apply();
    }

    /// <summary>1 pressed, 0 released.</summary>
    public void Horn(float value)
    {
        horn = value;
        var source = horn_object?.GetComponent<AudioSource>();
        if (source == null) return;
        if (value >= 1f) source.Play();
        else source.Stop();
    }

    public void PauseGame()
    {
        Sound_Player.RequestClick();
        if (pause != null) World.Spawn(pause);
    }

    private void Apply()
    {
        Sound(siren_object_01, siren == 1f);
        Sound(siren_object_02, siren == 2f);
    }

    private static void Sound(GameObject? o, bool on)
    {
        var source = o?.GetComponent<AudioSource>();
        if (source == null) return;
        if (on && !source.IsPlaying) source.Play();
        else if (!on) source.Stop();
    }
}
