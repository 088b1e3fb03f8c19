using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Kits.Ai;

namespace Roadtown.Game.Missions.Police;

/// <summary>A computer police car's beacons: dark while it waits, flashing red and blue, four times a second, while it chases.</summary>
public sealed class PoliceBeacons : Component
{
    public const float FlashesPerSecond = 4f;

    public LightFlare? red;
    public LightFlare? blue;

    private AiDriver? _driver;
    private float _clock;

    /// <summary>The beacons are flashing.</summary>
    public bool Flashing { get; private set; }

    protected override void OnCreated() => _driver = GetComponent<AiDriver>();

    protected override void OnFrame()
    {
        Flashing = _driver != null && _driver.ControlEnabled && Police_Siren.siren_on;
        _clock += World.Clock.DeltaTime * FlashesPerSecond;
        if (_clock > 1000f) _clock -= 1000f;
        bool redTurn = ((int)_clock & 1) == 0;
        if (red != null) red.Brightness = Flashing && redTurn ? 2.2f : 0f;
        if (blue != null) blue.Brightness = Flashing && !redTurn ? 2.2f : 0f;
    }
}
