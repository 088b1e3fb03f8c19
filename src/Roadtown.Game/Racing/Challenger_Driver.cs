using Roadtown.Engine.Core;
using Roadtown.Game.Core;
using Roadtown.Kits.Ai;

namespace Roadtown.Game.Racing;

/// <summary>
/// The race rules of a computer challenger, over the kit's computer driver on the same object: it keeps its control
/// on, follows its own waypoints at up to 400 km/h, and drives only once its race has started (at the challenge
/// countdown's GO, or the checkpoint race's); before that it stands.
/// </summary>
public sealed class Challenger_Driver : Component
{
    public const float TopSpeedKmh = 400f;

    /// <summary>The challenge race's start flag rules this challenger; otherwise the city's race flag does.</summary>
    public bool challenge = true;

    /// <summary>The top speed it allows itself, km/h (a checkpoint race's rival is slower on the early levels).</summary>
    public float top_speed_kmh = TopSpeedKmh;

    private AiDriver? _driver;
    private float _counter;

    /// <summary>The race this challenger belongs to has given its GO.</summary>
    public bool RaceStarted => challenge ? Challenges_Racing_GamePlay.race_started : Controller.race_started;

    protected override void OnCreated()
    {
        _driver = GetComponent<AiDriver>();
        if (_driver == null)
        {
            World.Log.Error($"Challenger_Driver: '{Name}' has no computer driver; it will not race.");
            return;
        }
        _driver.SelfPaced = false;
    }

    protected override void OnFrame()
    {
        var driver = _driver;
        if (driver == null) return;
        driver.ControlEnabled = true;
        driver.Mode = AiNavigationMode.FollowWaypoints;
        driver.MaxSpeedKmh = top_speed_kmh;
        if (!RaceStarted)
        {
            driver.Halt(handbrake: false);
            return;
        }
        _counter += World.Clock.DeltaTime / AiDriver.NavigationInterval;
        if (_counter < 1f) return;
        _counter = MathF.Min(_counter - 1f, 1f);
        driver.NavigationStep();
    }
}
