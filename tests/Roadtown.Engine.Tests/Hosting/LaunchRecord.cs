/*
 * Provides static fields, a property and an event that the process-field tests overwrite and then
 * expect back at the values written here, so changing an initialiser means changing those tests.
 */
namespace Roadtown.Engine.Tests.Hosting;

/// <summary>Process-wide fields of every kind a game keeps, with their launch values.</summary>
public static class LaunchRecord
{
    public static int coins = 100;
    public static string player = "walker";
    public static bool can_play;
    public static float sensibility = 0.5f;
    public static int[] prices = { 10, 20 };
    public static readonly List<string> unlocked = new() { "car" };
    public static readonly Dictionary<string, int> levels = new() { ["pizza"] = 1 };
    public static readonly int[] slots = { 1, 2, 3 };
    public static readonly HashSet<int> days = new() { 1 };
    public static readonly int limit = 40;
    public static event Action? Changed;

    public static string Mode { get; set; } = "free";

    /// <summary>
    /// C# lets only the declaring class read an event's delegate, so tests ask here.
    /// </summary>
    public static bool HasListeners => Changed != null;

    public static void Listen(Action a) => Changed += a;
}
