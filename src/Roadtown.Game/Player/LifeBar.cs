using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Sequences;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Player;

/// <summary>
/// The player's health on the gameplay HUD. At 0 the end begins, once: the defeat message, the walking character
/// falls, the walking controls hide, and 4 s later health is full again and the restart board shows.
/// </summary>
public sealed class LifeBar : Component
{
    public const string PlayerButtonsName = "Player_Buttons";

    /// <summary>The player's health, 0..100.</summary>
    [WrittenBy("Game/Player")]
    public static float life = 100f;

    /// <summary>The bar's fill.</summary>
    public Image? _image;

    public Template? message_youlose;
    public Template? scoretable_restart;

    private bool _ended;

    /// <summary>The end sequence has begun.</summary>
    public bool Ended => _ended;

    protected override void OnStarted()
    {
        life = 100f;
        _ended = false;
    }

    protected override void OnFrame()
    {
        if (!float.IsFinite(life)) life = 0f;
        if (_image != null) _image.FillAmount = Math.Clamp(life / 100f, 0f, 1f);
        if (life > 0f) return;
        life = 0f;
        if (_ended) return;
        _ended = true;
        StartSequence(End());
    }

    private IEnumerator End()
    {
        if (message_youlose != null) World.Spawn(message_youlose);
        Player_Ragdoll.player_is_dead = true;
        World.Find(PlayerButtonsName)?.SetActive(false);
        yield return new WaitSeconds(4f);
        life = 100f;
        if (scoretable_restart != null) World.Spawn(scoretable_restart);
    }
}
