using System.Collections;
using System.Globalization;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Sequences;

namespace Roadtown.Game.Racing;

/// <summary>
/// One checkpoint of a checkpoint race ("Checkpoint (1)".."(31)"). Its successor is the next-numbered checkpoint
/// that exists, or "Finishline" after the last; once the chain is linked only the first stays shown. Driving through
/// it shows its successor, points the arrow there and hides itself.
/// </summary>
public sealed class Checkpoints : Component
{
    public const string NamePrefix = "Checkpoint (";
    public const string FinishlineName = "Finishline";
    public const int MaxCheckpoints = 31;
    public const float LinkDelay = 0.2f;

    public GameObject? next;
    public Template? audio_checkpoint;

    /// <summary>The name of checkpoint <paramref name="n"/>.</summary>
    public static string NameOf(int n) => NamePrefix + n.ToString(CultureInfo.InvariantCulture) + ")";

    /// <summary>The number in a checkpoint's name, or 0.</summary>
    public static int NumberOf(string name)
    {
        if (!name.StartsWith(NamePrefix, StringComparison.Ordinal) || !name.EndsWith(')')) return 0;
        return int.TryParse(name.AsSpan(NamePrefix.Length, name.Length - NamePrefix.Length - 1), NumberStyles.None,
            CultureInfo.InvariantCulture, out int n) ? n : 0;
    }

    protected override void OnStarted()
    {
        int n = NumberOf(Name);
        var following = n is >= 1 and < MaxCheckpoints ? World.Find(NameOf(n + 1)) : null;
        next = following ?? World.Find(FinishlineName);
        if (next == null) World.Log.Warn($"Checkpoints: '{Name}' finds neither '{NameOf(n + 1)}' nor '{FinishlineName}'; the chain ends here.");
        StartSequence(HideLater(n));
    }

    private IEnumerator HideLater(int n)
    {
        yield return Wait.Seconds(LinkDelay);
        if (n != 1) GameObject.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!RaceColliders.IsPlayerVehicle(other)) return;
        if (audio_checkpoint != null) World.Spawn(audio_checkpoint, Transform.Position, Transform.Rotation);
        next?.SetActive(true);
        Arrow.target = next;
        GameObject.SetActive(false);
    }
}
