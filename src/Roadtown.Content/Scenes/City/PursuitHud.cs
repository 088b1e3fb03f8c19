using System.Numerics;
using Roadtown.Content.Scenes.Race;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Ui;
using Roadtown.Game.Missions.Police;
using Roadtown.Game.Player;

namespace Roadtown.Content.Scenes.City;

/// <summary>
/// The health and pursuit HUD of the city: the player's health bar (with the defeat message and the restart board it
/// spawns), and, in a pursuit only, the suspect's life bar and the arrow pointing to the suspect.
/// </summary>
public static class PursuitHud
{
    public const string HealthName = "LifeBar";
    public const string SuspectBarName = "Suspect_LifeBar";
    public const string ArrowName = "Arrow_Suspects";
    public const string YouLoseName = "Message_YouLose";
    public const string RestartName = "Scoretable_Restart";
    public const string StoppedName = "Message_SuspectStopped";

    public static void Add(World world, GameObject hud)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(hud);
        var health = UiKit.Group(hud, HealthName, new Vector2(300, 44));
        UiKit.Pin(health, 0, 0, new Vector2(24, 24));
        UiKit.Icon(health, "Health_Icon", "star", new Vector2(-125, 0), 34, Palette.Danger).BlocksPointer = false;
        var fill = UiKit.ProgressBar(health, "Health_Bar", new Vector2(20, 0), new Vector2(250, 26));
        fill.Color = Palette.Success;
        fill.FillAmount = 1f;
        health.Add<LifeBar>(l =>
        {
            l._image = fill;
            l.message_youlose = HudMessages.Message(YouLoseName, "BUSTED!", Palette.Danger, new Vector2(0, 0), 4f);
            l.scoretable_restart = RestartBoard();
        });

        var suspect = UiKit.Group(hud, SuspectBarName, new Vector2(360, 120));
        UiKit.Pin(suspect, 0.5f, 0, new Vector2(0, 96));
        UiKit.Label(suspect, "Suspect_Label", "SUSPECT", new Vector2(0, -42), UiKit.SmallSize, new Vector2(300, 26), color: Palette.MutedText);
        var life = UiKit.ProgressBar(suspect, "Suspect_Bar", new Vector2(0, -14), new Vector2(320, 24));
        life.Color = Palette.Danger;
        life.FillAmount = 1f;
        suspect.Add<Suspect_LifeBar>(s => s.fill = life);

        var arrowGroup = UiKit.Group(hud, ArrowName, new Vector2(80, 80));
        UiKit.Pin(arrowGroup, 0.5f, 0, new Vector2(0, 196));
        var arrow = UiKit.Icon(arrowGroup, "Arrow", "pointer", Vector2.Zero, 70, Palette.Accent);
        arrow.BlocksPointer = false;
        arrowGroup.Add<Arrow_Suspects>(a => a.arrow = arrow);
    }

    /// <summary>The "suspect stopped" message, which pays the reward.</summary>
    public static Template SuspectStopped() =>
        HudMessages.Message(StoppedName, "SUSPECT STOPPED! +200", Palette.Accent, new Vector2(0, 0), 0f, root => root.Add<Suspect_Stopped>());

    /// <summary>The loser's board on its own canvas, shown as soon as it is spawned.</summary>
    private static Template RestartBoard() => new(RestartName, root =>
    {
        UiKit.MakeCanvas(root, CanvasOrder.Panel);
        var board = ScoreBoard.Build(root, winner: false);
        board.SetActive(true);
    });
}
