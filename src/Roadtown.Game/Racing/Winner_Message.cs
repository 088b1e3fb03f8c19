/*
 * Counts down in a sequence while OnFrame writes the winner's text and the remaining seconds to
 * their optional texts. The count stops at 0 and only feeds the display; no race is started from
 * here.
 */
using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Sequences;
using Roadtown.Engine.Ui;
using Roadtown.Game.Core;

namespace Roadtown.Game.Racing;

/// <summary>"NAME Wins" (or "NAME Ganhou") with a ten-second count to the next race.</summary>
public sealed class Winner_Message : Component
{
    public string winner_name = "";
    public Text? textObject;
    public Text? textObject_NextRace;
    public int counter = 10;

    private string? _wins;
    private string? _ganhou;

    protected override void OnStarted()
    {
        counter = 10;
        StartSequence(Count());
    }

    private IEnumerator Count()
    {
        while (counter > 0)
        {
            yield return Wait.Seconds(1f);
            counter--;
        }
    }

    protected override void OnFrame()
    {
        if (textObject != null)
        {
            // Each sentence is built once, on its first use, so winner_name must be set before
            // then. A language other than 0 or 1 leaves the text as it was.
            if (Controller.language == 1) textObject.Value = _wins ??= winner_name + " Wins";
            else if (Controller.language == 0) textObject.Value = _ganhou ??= winner_name + " Ganhou";
        }
        if (textObject_NextRace != null) textObject_NextRace.Value = RaceTexts.Number(counter);
    }
}
