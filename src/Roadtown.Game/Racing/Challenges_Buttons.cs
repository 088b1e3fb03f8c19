using System.Globalization;
using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Racing;

/// <summary>
/// One challenge's button on the board: its number comes from its name ("Button (7)"), its completion mark from
/// the saved key; it shows the locker and cannot be pressed while the challenge is not yet open.
/// </summary>
public sealed class Challenges_Buttons : Component
{
    public const string NamePrefix = "Button (";

    public bool complete;
    public GameObject? icon_play;
    public GameObject? icon_complete;
    public GameObject? locker;

    /// <summary>The challenge number.</summary>
    public int challenge;

    private Button? _button;

    /// <summary>The number in a name "Button (N)", or 0.</summary>
    public static int NumberOf(string name)
    {
        if (!name.StartsWith(NamePrefix, StringComparison.Ordinal) || !name.EndsWith(')')) return 0;
        var digits = name.AsSpan(NamePrefix.Length, name.Length - NamePrefix.Length - 1);
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : 0;
    }

    protected override void OnCreated()
    {
        int n = NumberOf(Name);
        if (n is >= 1 and <= Core.SceneNames.ChallengeCount) challenge = n;
        complete = World.Store.GetInt(Challenges.CompleteKey(challenge)) == 1;
    }

    protected override void OnFrame()
    {
        _button ??= GetComponent<Button>();
        icon_complete?.SetActive(complete);
        icon_play?.SetActive(!complete);
        bool locked = Challenges.challenge_actual < challenge;
        locker?.SetActive(locked);
        if (_button != null) _button.Interactable = !locked;
    }
}
