using Roadtown.Content.Templates;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Game.Core;

namespace Roadtown.Content.Scenes.Menu;

/// <summary>
/// The main menu: the title panel, then the mode, missions and time-of-day panels on the way to a drive, the exit
/// dialog, the settings and the panels still to come, over a small 3-D town.
/// </summary>
public sealed class MainMenuScene : ISceneDefinition
{
    public string Name => SceneNames.MainMenu;

    public void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        MenuBackdrop.Build(world);
        var templates = world.Templates;
        world.CreateObject("Info").Add<Info>(i =>
        {
            i._info = templates.Find(TemplateNames.Info);
            i.question_like = templates.Find(TemplateNames.QuestionLike);
            i.crosspromotion = templates.Find(TemplateNames.CrossPromotion);
        });

        var canvas = UiKit.Canvas(world, "Canvas_MainMenu");
        UiKit.CoinDisplay(canvas);
        var main = MainPanel.Build(canvas, templates);
        var mode = ModePanel.Build(canvas, main);
        var time = TimePanel.Build(canvas, mode);
        var missions = MissionsPanel.Build(canvas, mode, time);
        var modeSelection = mode.GetComponent<ModeSelection>()!;
        modeSelection.mission_selection = missions;
        modeSelection.time_selection = time;
        main.GetComponent<MainMenu>()!.next = mode;
        Garage.GarageParts.Add(world, main, mode);
        main.GetComponentInChildren<Roadtown.Game.Rewards.Rewards_Button>()!._rewards = Roadtown.Content.Rewards.RewardsPanel.Build(canvas);
        main.GetComponentInChildren<Roadtown.Game.Racing.Challenges_Button>()!._challenges = Roadtown.Content.Racing.ChallengesPanel.Build(canvas);
        UiKit.FrameRateDisplay(canvas);
    }
}
