using System.Globalization;
using Roadtown.Engine.Storage;
using Roadtown.Game.Player;

namespace Roadtown.Game.Garage;

/// <summary>
/// The per-vehicle keys of the garage and tuning ("paint_vehicle_7", ...), always built with the vehicle number
/// stored under "vehicle_selected" at the moment of the call (on a reward drive, the reward vehicle's number). Keys of the first 64 numbers are made once, so the
/// holders that read them every frame in the garage allocate nothing.
/// </summary>
public static class VehicleKeys
{
    public const string Locker = "locker_vehicle_";
    public const string Paint = "paint_vehicle_";
    public const string Wheels = "wheels_vehicle_";
    public const string WheelsSize = "wheels_size_vehicle_";
    public const string Suspension = "suspension_vehicle_";
    public const string Neon = "neon_vehicle_";
    public const string Plate = "plate_vehicle_";
    public const string Roof = "roof_vehicle_";
    public const string Spoiler = "spoiler_vehicle_";
    public const string Exhaust = "exhault_vehicle_";
    public const string Mirror = "mirror_vehicle_";
    public const string PolicePaint = "paint_selected_police";
    public const string PoliceMotoPaint = "paint_selected_police_moto";

    private const int Cached = 64;
    private static readonly Dictionary<string, string[]> Made = new(StringComparer.Ordinal);

    /// <summary>The stored selection (0 when never stored); on a reward drive, the reward vehicle's number.</summary>
    public static int Selected(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return VehicleInPlay.Number(store);
    }

    /// <summary>The key of family <paramref name="prefix"/> for vehicle <paramref name="number"/>.</summary>
    public static string Of(string prefix, int number)
    {
        ArgumentNullException.ThrowIfNull(prefix);
        if (number < 0 || number >= Cached) return prefix + number.ToString(CultureInfo.InvariantCulture);
        lock (Made)
        {
            if (!Made.TryGetValue(prefix, out var keys)) Made[prefix] = keys = new string[Cached];
            return keys[number] ??= prefix + number.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The key of family <paramref name="prefix"/> for the stored selected vehicle.</summary>
    public static string ForSelected(IPreferenceStore store, string prefix) => Of(prefix, Selected(store));
}
