using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Missions.Police;
using Roadtown.Game.Player;
using Roadtown.Kits.Motorbikes;

namespace Roadtown.Content.Vehicles;

/// <summary>
/// Flashes a vehicle's light bar (the flares named "Siren_Red", "Siren_Blue" and "Beacon_Light" below it), red and blue
/// by turns, while its siren sounds: the <see cref="Police_Siren"/> on the vehicle, or on a two-wheeler ridden by the
/// player the riding controls' siren. Otherwise the lamps are dark.
/// </summary>
public sealed class SirenLights : Component
{
    /// <summary>Flashes a second (each colour lights half the time).</summary>
    public const float FlashRate = 2.5f;

    private static readonly string[] Names = { "Siren_Red", "Siren_Blue", "Beacon_Light" };

    private readonly List<(LightFlare Flare, float Brightness, bool First)> _lamps = new();
    private Police_Siren? _siren;
    private BikeController? _bike;
    private bool _lit = true;

    /// <summary>The light bar is flashing.</summary>
    public bool Flashing { get; private set; }

    protected override void OnStarted()
    {
        _siren = GetComponentInChildren<Police_Siren>(includeInactive: true);
        _bike = GetComponent<BikeController>();
        int n = 0;
        Collect(Transform, ref n);
        Light(false, 0f);
    }

    protected override void OnFrame()
    {
        bool on = _siren != null ? _siren.Sounding : _bike != null && _bike.canControl && Buttons_Moto.siren != 0f;
        Flashing = on;
        if (on || _lit) Light(on, World.Clock.Time);
    }

    private void Collect(Transform t, ref int n)
    {
        foreach (var child in t.Children)
        {
            var flare = child.GameObject.GetComponent<LightFlare>();
            if (flare != null && Array.IndexOf(Names, child.GameObject.Name) >= 0)
            {
                _lamps.Add((flare, flare.Brightness, child.GameObject.Name == "Siren_Red" || (child.GameObject.Name == "Beacon_Light" && n % 2 == 0)));
                n++;
            }
            Collect(child, ref n);
        }
    }

    private void Light(bool on, float time)
    {
        bool firstHalf = (time * FlashRate) % 1f < 0.5f;
        foreach (var (flare, brightness, first) in _lamps)
        {
            if (flare.IsDestroyed) continue;
            flare.Brightness = on && first == firstHalf ? brightness : 0f;
        }
        _lit = on;
    }
}
