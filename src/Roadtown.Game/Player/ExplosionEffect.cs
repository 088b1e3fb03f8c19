using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Scenes;
using Roadtown.Game.Missions.Police;

namespace Roadtown.Game.Player;

/// <summary>
/// A child of a vehicle that can blow up. On the player's vehicles it follows the player's health while the player
/// drives or rides: smoke at 30 or less, at 0 the explosion (once) with a kick of 1 000 000 upwards. Under the
/// suspect car it follows the suspect's life instead, kicks with 500 000 and tells the car "Exploded".
/// </summary>
public sealed class ExplosionEffect : Component
{
    public const float SmokeAt = 30f;
    public const float PlayerPush = 1_000_000f;
    public const float SuspectPush = 500_000f;

    /// <summary>The smoke shown at low health (a child object).</summary>
    public GameObject? smoke;

    /// <summary>The explosion spawned at zero.</summary>
    public Template? explosion;

    private bool _exploded;
    private bool _suspect;

    public bool Exploded => _exploded;

    /// <summary>The explosion spawned last.</summary>
    public GameObject? Blast { get; private set; }

    protected override void OnEnabled()
    {
        _exploded = false;
        smoke?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!_suspect && (CameraNCanvasController.driving_car || CameraNCanvasController.driving_moto))
        {
            smoke?.SetActive(LifeBar.life <= SmokeAt);
            if (LifeBar.life <= 0f && !_exploded) Explode(PlayerPush);
        }
        var parent = GameObject.Parent;
        if (parent != null && parent.Name == LifeBar_Suspect.SuspectName) _suspect = true;
        if (!_suspect) return;
        smoke?.SetActive(LifeBar_Suspect.life <= SmokeAt);
        if (LifeBar_Suspect.life > 0f || _exploded) return;
        Explode(SuspectPush);
        parent?.SendMessage("Exploded");
    }

    private void Explode(float push)
    {
        _exploded = true;
        if (explosion != null) Blast = World.Spawn(explosion, Transform.Position, Transform.Rotation, GameObject);
        var body = GameObject.Root.GetComponent<Rigidbody>();
        body?.AddForce(Transform.Up * push);
    }
}
