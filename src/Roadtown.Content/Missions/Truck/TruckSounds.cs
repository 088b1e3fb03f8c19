namespace Roadtown.Content.Missions.Truck;

/// <summary>The truck missions' own sound: the reversing beeper (one beep and its pause).</summary>
public static class TruckSounds
{
    public const string ReverseBeep = "reverse_beep";
    public const float ReverseBeepSeconds = 0.9f;
}
