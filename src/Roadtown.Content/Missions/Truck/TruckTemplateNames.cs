/*
 * Keys that tie the truck missions' template lookups to their registration: TruckTemplates
 * registers a builder under each name, and TruckParts and the builders fetch them with
 * Templates.Find, so both sides must use these constants rather than typed strings.
 */
namespace Roadtown.Content.Missions.Truck;

/// <summary>Names of the truck missions' templates.</summary>
public static class TruckTemplateNames
{
    public const string Trailer = "Truck_Trailer";
    public const string HitchSound = "Truck_Hitch_Sound";
    public const string AttachHint = "TruckDriver_Tutorial_AttachTrailer";
    public const string ParkingHint = "TruckDriver_Tutorial_DeliverySpot";
    public const string GetTheTrailer = "TruckDriver_Message_GetTheTrailer";
    public const string TakeToDestination = "TruckDriver_Message_TakeToDestination";
    public const string Timer = "TruckDriver_Timer";
    public const string Result = "TruckDriver_Scoretable";
    public const string Failed = "TruckDriver_MissionFailed";
    public const string FadeOut = "TruckDriver_FadeOut";
}
