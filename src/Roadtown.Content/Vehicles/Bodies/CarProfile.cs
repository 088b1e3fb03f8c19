namespace Roadtown.Content.Vehicles.Bodies;

/// <summary>
/// The side view of a car: <see cref="Belt"/> is the share of the body height below the windows, the cabin's roof
/// is <see cref="Cabin"/> times the length long and centred <see cref="Shift"/> times the length ahead of the
/// middle, with sloping glass of the given lengths in front and behind; <see cref="CabinWidth"/> is the cabin's
/// share of the body width at the windows' foot, and <see cref="Doors"/> the doors on each side. A <see cref="NoseTip"/>
/// above 0 gives a wedge nose, sloping down to that share of the lower body's height at the front.
/// </summary>
internal readonly record struct CarProfile(float Belt, float Cabin, float Shift, float Screen, float RearScreen, float CabinWidth = 0.9f, int Doors = 1, float NoseTip = 0f);
