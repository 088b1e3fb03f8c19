/*
 * Runs a challenge race's countdown and hands the view from the idle camera to the race camera.
 * Enabling the object hides the pictures and re-arms the countdown; OnFrame then polls the two
 * button sets and starts the Count sequence once either is active. Count reports its progress
 * through the static flags race_ready and race_started, and ends by destroying its own object.
 */
using System.Collections;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Sequences;

namespace Roadtown.Game.Racing;

/// <summary>
/// The 3-2-1-GO of a challenge race, started when the player's driving controls show: the idle camera looks on,
/// a picture a second, and at GO the race camera, the start and the barrier gone.
/// </summary>
public sealed class Challenges_Racing_Countdown : Component
{
    public GameObject? object_3;
    public GameObject? object_2;
    public GameObject? object_1;
    public GameObject? object_go;
    public bool countdown_started;
    public GameObject? buttons_moto;
    public GameObject? buttons_car;
    public GameObject? camera_moto;
    public GameObject? camera_car;
    public GameObject? camera_idle;
    public bool racing_motos;
    public bool racing_cars;
    public GameObject? startBlock;

    protected override void OnEnabled()
    {
        countdown_started = false;
        object_3?.SetActive(false);
        object_2?.SetActive(false);
        object_1?.SetActive(false);
        object_go?.SetActive(false);
        camera_idle?.SetActive(true);
    }

    protected override void OnFrame()
    {
        if (countdown_started) return;
        if (!(Challenges_Racing_GamePlay.Active(buttons_moto) || Challenges_Racing_GamePlay.Active(buttons_car))) return;
        // Set before the sequence starts, so later frames return early instead of starting another
        // Count each frame.
        countdown_started = true;
        StartSequence(Count());
    }

    private IEnumerator Count()
    {
        yield return Wait.Seconds(0.2f);
        camera_moto?.SetActive(false);
        camera_car?.SetActive(false);
        camera_idle?.SetActive(true);
        Challenges_Racing_GamePlay.race_ready = true;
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
        camera_idle?.SetActive(false);
        // The two flags are independent: with neither set, no race camera comes on here after the
        // idle one goes off.
        if (racing_motos) camera_moto?.SetActive(true);
        if (racing_cars) camera_car?.SetActive(true);
        object_1?.SetActive(false);
        object_go?.SetActive(true);
        // GO falls about 0.2 + 4 × 1 = 4.2 s after the controls are seen; until this flag is true,
        // a Challenger_Driver with challenge set keeps its car halted.
        Challenges_Racing_GamePlay.race_started = true;
        startBlock?.SetActive(false);
        yield return Wait.Seconds(1f);
        World.Destroy(GameObject);
    }
}
