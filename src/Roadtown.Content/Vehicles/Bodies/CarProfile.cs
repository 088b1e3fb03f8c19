namespace Roadtown.Content.Vehicles.Bodies;

/// <summary>
/// The side view of a car: <see cref="Belt"/> is the share of the body height below the windows, the cabin is a glass
/// box of <see cref="Cabin"/> times the length centred <see cref="Shift"/> times the length ahead of the middle, with
/// sloping glass of the given lengths in front and behind.
/// </summary>
internal readonly record struct CarProfile(float Belt, float Cabin, float Shift, float Screen, float RearScreen, float CabinWidth = 0.9f);
