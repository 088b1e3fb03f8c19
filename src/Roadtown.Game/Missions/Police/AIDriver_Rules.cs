using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Sequences;
using Roadtown.Game.Core;
using Roadtown.Game.Player;
using Roadtown.Kits.Ai;

namespace Roadtown.Game.Missions.Police;

/// <summary>
/// The game's rules for a computer-driven car, beside the kit's <see cref="AiDriver"/>; the kind of car is told by the
/// name of its root: "Police" waits idle until called ("Police_Start") and then chases the player, or the suspect
/// while the player drives a police vehicle; "Suspect" drives to the target marker while it is not stopped;
/// "Challenger_1" races its waypoints. Decisions are paced ten times a second and taken only while the race (or free
/// drive) is under way; "Exploded" halts the car.
/// </summary>
public sealed class AIDriver_Rules : Component
{
    public const string PoliceName = PoliceContact.PoliceName;
    public const string SuspectName = LifeBar_Suspect.SuspectName;
    public const string ChallengerName = "Challenger_1";
    public const string PlayerName = "Player";

    public const float PoliceTopSpeed = 180f;
    public const float SuspectTopSpeed = 130f;
    public const float ChallengerTopSpeed = 400f;

    /// <summary>Fallback chase target.</summary>
    public Transform? player_character;

    /// <summary>Paces the navigation step: grows by 10 × frame time, a step each time it passes 1.</summary>
    public float counter;

    private AiDriver? _driver;

    public AiDriver? Driver => _driver;

    protected override void OnCreated()
    {
        _driver = GetComponent<AiDriver>();
        if (_driver == null)
        {
            World.Log.Error($"{this}: no computer driver on '{Name}'; the car stays where it is.");
            return;
        }
        _driver.SelfPaced = false;
        if (Name == PoliceName) _driver.ControlEnabled = false;
    }

    protected override void OnStarted() => StartSequence(FindPlayerSoon());

    private IEnumerator FindPlayerSoon()
    {
        yield return new WaitSeconds(0.2f);
        Find_Player();
    }

    /// <summary>The start-up target search.</summary>
    public void Find_Player()
    {
        if (_driver == null) return;
        if (Name == PoliceName)
        {
            // the walking character, or the one seated in a vehicle (switched off, so not found by name)
            var player = World.Find(PlayerName) ?? CameraNCanvasController.player;
            if (!Vehicle_Type.isPolice) _driver.Target = player != null && !player.IsDestroyed ? player.Transform : _driver.Target;
            else Police_Start_Suspect();
        }
        else if (Name == SuspectName)
        {
            _driver.Target = World.Find(Suspect_Target.ObjectName)?.Transform;
        }
    }

    /// <summary>A police car starts chasing the player (its target stays what it was).</summary>
    public void Police_Start()
    {
        if (_driver == null) return;
        Police_Siren.siren_on = true;
        _driver.ControlEnabled = true;
        _driver.Mode = AiNavigationMode.ChaseTarget;
        _driver.MaxSpeedKmh = PoliceTopSpeed;
    }

    /// <summary>A police car joins the chase of the suspect (or of whatever it chased, when there is no suspect).</summary>
    public void Police_Start_Suspect()
    {
        if (_driver == null) return;
        Police_Siren.siren_on = true;
        _driver.ControlEnabled = true;
        _driver.MaxSpeedKmh = PoliceTopSpeed;
        var suspect = World.Find(SuspectName);
        if (suspect != null) _driver.Target = suspect.Transform;
        _driver.Mode = AiNavigationMode.ChaseTarget;
    }

    /// <summary>The car has exploded: it stops for good.</summary>
    public void Exploded()
    {
        if (_driver == null) return;
        _driver.MaxSpeedKmh = 0f;
        _driver.ControlEnabled = false;
    }

    /// <summary>The paced tick: fills an empty target with the fallback and, while the race is on, takes a decision.</summary>
    public void Update_Counter()
    {
        var driver = _driver;
        if (driver == null || !driver.ControlEnabled) return;
        if (!HasTarget(driver)) driver.Target = player_character;
        if (Controller.race_started) driver.NavigationStep();
        else Stop();
    }

    /// <summary>Halts the car: no steering, throttle or brake; the handbrake only while the race is on.</summary>
    public void Stop() => _driver?.Halt(Controller.race_started);

    protected override void OnFrame()
    {
        counter += 10f * World.Clock.DeltaTime;
        if (counter < 1f) return;
        // keep the remainder, so the decisions come ten times a second whatever the frame rate
        counter = MathF.Min(counter - 1f, 1f);
        Update_Counter();
    }

    protected override void OnAfterFrame()
    {
        var driver = _driver;
        if (driver == null) return;
        string name = Name;
        if (name == PoliceName && Vehicle_Type.isPolice)
        {
            if (!driver.ControlEnabled) Police_Start_Suspect();
            if (Police_Siren.siren_on && !HasTarget(driver)) Police_Start_Suspect();
        }
        else if (name == SuspectName)
        {
            bool stopped = LifeBar_Suspect._suspect_stopped;
            driver.ControlEnabled = !stopped;
            driver.MaxSpeedKmh = stopped ? 0f : SuspectTopSpeed;
            if (!HasTarget(driver)) driver.Target = World.Find(Suspect_Target.ObjectName)?.Transform;
        }
        else if (name == ChallengerName)
        {
            driver.ControlEnabled = true;
            driver.Mode = AiNavigationMode.FollowWaypoints;
            driver.MaxSpeedKmh = ChallengerTopSpeed;
        }
    }

    /// <summary>Rammed by the player's vehicle: a police car starts chasing a player who is not in a police vehicle.</summary>
    protected override void OnCollision(Collision collision)
    {
        if (!collision.Involves(Vehicle_Type.PlayerVehicleName)) return;
        if (Vehicle_Type.isPolice || Name != PoliceName) return;
        Police_Start();
    }

    private static bool HasTarget(AiDriver driver) => driver.Target != null && !driver.Target.GameObject.IsDestroyed && !driver.Target.GameObject.DestroyPending;
}
