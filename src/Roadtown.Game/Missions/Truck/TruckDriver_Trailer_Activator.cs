using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Kits.Cars;

namespace Roadtown.Game.Missions.Truck;

/// <summary>On a mission truck: shows its own trailer once the player drives it with the trailer hitched, and beeps while it reverses.</summary>
public sealed class TruckDriver_Trailer_Activator : Component
{
    public bool trailer_active;
    public GameObject? trailer;
    public CarController? _carController;
    public AudioSource? audio_reverse;

    protected override void OnStarted() => _carController = GetComponent<CarController>();

    protected override void OnFrame()
    {
        if (_carController == null) return;
        if (TruckDriver_Controller.trailer_attached && _carController.canControl && !trailer_active)
        {
            trailer_active = true;
            trailer?.SetActive(true);
        }
        if (audio_reverse == null) return;
        if (_carController.Direction == -1)
        {
            if (!audio_reverse.IsPlaying) audio_reverse.Play();
        }
        else if (audio_reverse.IsPlaying) audio_reverse.Stop();
    }
}
