using System.Collections;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Sequences;
using Roadtown.Game.Core;

namespace Roadtown.Game.Racing;

/// <summary>
/// The 3-2-1-GO of a checkpoint race: a picture a second, and GO starts the race. When it is given the player's
/// driving controls it waits until they show, so the rival does not leave while the player is still walking.
/// </summary>
public sealed class CountDown : Component
{
    public GameObject? object_3;
    public GameObject? object_2;
    public GameObject? object_1;
    public GameObject? object_go;
    public GameObject? buttons_car;
    public GameObject? buttons_moto;

    private bool _started;

    protected override void OnStarted()
    {
        object_3?.SetActive(false);
        object_2?.SetActive(false);
        object_1?.SetActive(false);
        object_go?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (_started) return;
        bool waits = buttons_car != null || buttons_moto != null;
        if (waits && !(Challenges_Racing_GamePlay.Active(buttons_car) || Challenges_Racing_GamePlay.Active(buttons_moto))) return;
        _started = true;
        StartSequence(Count());
    }

    private IEnumerator Count()
    {
        yield return Wait.Seconds(1f);
        GetComponent<AudioSource>()?.Play();
        object_3?.SetActive(true);
        yield return Wait.Seconds(1f);
        object_3?.SetActive(false);
        object_2?.SetActive(true);
        yield return Wait.Seconds(1f);
        object_2?.SetActive(false);
        object_1?.SetActive(true);
        yield return Wait.Seconds(1f);
        object_1?.SetActive(false);
        object_go?.SetActive(true);
        Controller.race_started = true;
        yield return Wait.Seconds(2f);
        object_go?.SetActive(false);
        World.Destroy(GameObject);
    }
}
