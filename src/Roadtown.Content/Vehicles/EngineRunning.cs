using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Kits.Cars;
using Roadtown.Kits.Motorbikes;

namespace Roadtown.Content.Vehicles;

/// <summary>Runs the engine sound on its object while someone drives the vehicle above it, and stops it when it is left.</summary>
public sealed class EngineRunning : Component
{
    private AudioSource? _source;
    private CarController? _car;
    private BikeController? _bike;

    protected override void OnStarted()
    {
        _source = GetComponent<AudioSource>();
        _car = GetComponentInParent<CarController>();
        _bike = GetComponentInParent<BikeController>();
    }

    protected override void OnFrame()
    {
        if (_source == null) return;
        bool running = (_car != null && (_car.canControl || _car.ExternalInput != null)) || (_bike != null && (_bike.canControl || _bike.ExternalInput != null));
        if (running && !_source.IsPlaying) _source.Play();
        else if (!running && _source.IsPlaying) _source.Stop();
    }
}
